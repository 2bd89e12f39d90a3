/*
 * Shows one loadout of the strip and keeps it in step with its state through bindings. Because of
 * these, the presenter can refresh the strip by setting values on the same state objects, with no
 * rebuild of the widgets.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>A main loadout of the strip: its picture at a fifth of its size, level and cost; hidden without a main.</summary>
public sealed class FormationLoadoutItemView : AppView<FormationLoadoutItemViewState>
{
    public const float IconScale = 0.2f;
    public const string LevelFormat = "Lv {0}";

    public SceneObject container = null!;
    public Image icon = null!;
    public Text level = null!;
    public Text cost = null!;

    protected override Task Initialize(FormationLoadoutItemViewState viewState)
    {
        this.BindEveryFrame(viewState.IsDisable, disabled => GO.SetActive(container, !disabled));
        // A null key leaves the current picture in place; an empty item is hidden through
        // IsDisable instead. The load is not awaited because the binding's callback is
        // synchronous.
        this.BindEveryFrame(viewState.ImageResourcesKey, key =>
        {
            if (key is not null)
            {
                ItemIcon.LoadNativeSize(icon, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.Level, value => level.Value = RichTextColors.Format(LevelFormat, value));
        this.BindEveryFrame(viewState.Cost, value => cost.Value = Common.NumberText.Of(value));
        return Task.CompletedTask;
    }
}
