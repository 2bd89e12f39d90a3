/*
 * Shows one passive entry by binding the four values of its state to the widgets. Initialize only
 * sets up the bindings, so the widget fields have to be assigned before it runs.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>An entry of the passive list: a dot, the line to the next entry, the title and the text; unreached ranks at half alpha.</summary>
public sealed class UniquePassiveDetailView : AppView<UniquePassiveDetailViewState>
{
    public const float ReachedAlpha = 1f;
    public const float UnreachedAlpha = 0.5f;

    public Image startDot = null!;
    public Image lineDot = null!;
    public Text rankTitle = null!;
    public Text passiveDetail = null!;

    protected override Task Initialize(UniquePassiveDetailViewState viewState)
    {
        this.BindEveryFrame(viewState.IsActive, active =>
        {
            // The cast drops the fraction: 0.5 * 255 = 127.5 becomes 127, and 1 becomes 255. Only
            // the alpha is replaced, so each widget keeps its own hue.
            var alpha = (byte)((active ? ReachedAlpha : UnreachedAlpha) * 255f);
            foreach (var graphic in new Graphic[] { startDot, lineDot, rankTitle, passiveDetail })
            {
                graphic.Color = graphic.Color.WithAlpha(alpha);
            }
        });
        // The line leads down to the next entry, so the last one hides it.
        this.BindEveryFrame(viewState.IsLast, last => GO.SetActive(lineDot.SceneObject, !last));
        this.BindEveryFrame(viewState.RankTitle, value => rankTitle.Value = value ?? "");
        this.BindEveryFrame(viewState.PassiveDetail, value => passiveDetail.Value = value ?? "");
        return Task.CompletedTask;
    }
}
