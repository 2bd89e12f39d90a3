using System.Numerics;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// Moves a UI screen for its transitions: the alpha of the root's canvas group, and the offset added to the
/// root rect's resting anchored position (reference pixels y down, rect units y up). Add it with
/// <see cref="UiScreens.Root"/>.
/// </summary>
public sealed class UiScreenTransitionTarget : Behaviour, IScreenTransitionTarget
{
    private CanvasGroup? _group;
    private UiRect? _rect;
    private Vector2 _offset;
    private Vector2 _rest;

    public float Alpha
    {
        get => Group.Alpha;
        set => Group.Alpha = value;
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            // At rest the layout owns the position; take it as the resting place when a move begins.
            if (_offset == Vector2.Zero)
            {
                _rest = Rect.AnchoredPosition;
            }
            _offset = value;
            Rect.AnchoredPosition = _rest + new Vector2(value.X, -value.Y);
        }
    }

    // Looked up on first use: a container sets the alpha of a screen it instantiated inactive, before any Awake.
    private CanvasGroup Group => _group ??= GetOrAddComponent<CanvasGroup>();

    private UiRect Rect => _rect ??= GetOrAddComponent<UiRect>();
}
