using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>
/// The root of a UI tree: a 1080-high canvas (1920 wide) laid exactly over the reference screen. Root canvases
/// draw, and take the pointer, in ascending <see cref="SortOrder"/> (ties by creation), each above the world.
/// A canvas under another canvas is part of its tree unless <see cref="OverrideSorting"/> makes it a root of
/// its own. Adding a canvas stretches its object's rectangle over its parent's (a root's: the whole screen).
/// Disabling the component hides the tree and removes it from hit-testing.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceHeight = 1080f;
    public int SortOrder { get; set; }

    /// <summary>A nested canvas with its own place in the order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas units per reference-screen pixel; the reference screen is 1080 high, so 1.</summary>
    public static float ScaleFactor => ReferenceHeight / Rendering.ReferenceScreen.Height;

    public UiRect Rect { get; private set; } = null!;

    internal long Sequence { get; } = Interlocked.Increment(ref EngineContext.Current.CanvasSequence);

    /// <summary>True when the canvas draws as a root of its own.</summary>
    internal bool IsRoot
    {
        get
        {
            if (OverrideSorting)
            {
                return true;
            }
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    protected override void Awake()
    {
        Rect = GetOrAddComponent<UiRect>();
        Rect.Canvas = this;
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.SizeDelta = Vector2.Zero;
        Rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable() => UiCanvases.Of(SceneObject.Engine).Add(this);

    protected override void OnDisable() => UiCanvases.Of(SceneObject.Engine).Remove(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Rect.Canvas, this))
        {
            Rect.Canvas = null;
        }
    }
}
