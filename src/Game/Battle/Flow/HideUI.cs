/*
 * Flips one flag on each button press and pushes it to two lists of scene objects in opposite
 * senses, so one list is on exactly when the other is off. Start wires the button to HideButton,
 * which does all the switching.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Battle.Flow;

/// <summary>The debug toggle: hiding the battle interface reveals the cheat buttons, and back.</summary>
public sealed class HideUI : Behaviour
{
    /// <summary>
    /// Differs from showColor only in the last component, 0 against 255, so the red toggle turns
    /// transparent instead of changing hue.
    /// </summary>
    public static readonly Color hideColor = new(255, 0, 0, 0);
    public static readonly Color showColor = new(255, 0, 0, 255);

    public readonly List<SceneObject> uis = [];
    public readonly List<SceneObject> cheats = [];
    public bool isHide;
    public Button? hideUIButton;
    public Image? hideUIImage;

    /// <summary>The toggle image's colour.</summary>
    public Color ToggleColor { get; private set; } = showColor;

    protected override void Start() => hideUIButton?.AddListener(HideButton).AddTo(this);

    public void HideButton()
    {
        isHide = !isHide;
        ToggleColor = isHide ? hideColor : showColor;
        if (hideUIImage is not null)
        {
            hideUIImage.Color = ToggleColor;
        }
        // Objects already destroyed are skipped, so the lists need no pruning.
        foreach (var ui in uis.Where(u => u.Exists()))
        {
            ui.SetActive(!isHide);
        }
        foreach (var cheat in cheats.Where(c => c.Exists()))
        {
            cheat.SetActive(isHide);
        }
    }

    public void CheatResources() => BattleResourceManager.Instance.AddResource();
}
