using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Platform;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Core.Data;

/// <summary>
/// Tells the player once, for a few seconds, that a save could not be written: the game plays on, but nothing is
/// kept in that data folder. A card on a canvas above every screen; it watches the running data manager and stays
/// across scene loads.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const float ShowSeconds = 8f;
    public const string Title = "Progress cannot be saved";
    private const int LongestFolderShown = 64;
    private const float LongestFrameCounted = 1f / 30f;

    private Canvas _canvas = null!;
    private Text _body = null!;
    private bool _told;
    private float _secondsLeft;

    /// <summary>True while the card is on screen.</summary>
    public bool Showing => _canvas.Enabled;

    public string Body => _body.Value;

    public static SaveFailureNotice Build()
    {
        var canvas = UiBuilder.Canvas(nameof(SaveFailureNotice), CanvasOrder.Popup + 10);
        Scenes.KeepAcrossLoads(canvas.SceneObject);
        var card = UiBuilder.Panel(canvas.Transform, "Card", UiSkin.PanelDeep);
        card.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 150f), new Vector2(1240f, 170f));
        card.RaycastTarget = false;
        var title = UiBuilder.Title(card.Transform, "Title", Title, 46f, UiSkin.Negative);
        title.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -22f), new Vector2(1180f, 60f));
        var body = UiBuilder.Text(card.Transform, "Body", "", 28f);
        body.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 24f), new Vector2(1180f, 70f));
        var notice = canvas.AddComponent<SaveFailureNotice>();
        notice._canvas = canvas;
        notice._body = body;
        canvas.Enabled = false;
        return notice;
    }

    /// <summary>The folder as shown: its end, when it is too long for the card.</summary>
    public static string Shorten(string folder) =>
        folder.Length <= LongestFolderShown ? folder : "…" + folder[^(LongestFolderShown - 1)..];

    protected override void Update()
    {
        if (!_told && DataManager.Instance is { SavesFailing: true })
        {
            _told = true;
            _secondsLeft = ShowSeconds;
            _body.Value = $"The folder {Shorten(AppPaths.PersistentDataPath)} cannot be written. The game plays on, but nothing is kept.";
            _canvas.Enabled = true;
            return;
        }
        if (_canvas.Enabled)
        {
            // A long loading frame must not use up the notice before anyone could read it.
            _secondsLeft -= MathF.Min(Time.UnscaledDeltaTime, LongestFrameCounted);
            _canvas.Enabled = _secondsLeft > 0f;
        }
    }
}
