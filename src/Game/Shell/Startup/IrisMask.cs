using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// Draws the transition mask as an iris: a round hole whose radius follows the mask's scale (30 is just wide
/// enough to uncover the whole screen, 0 covers it), with four dark wings filling the screen round the hole.
/// </summary>
public sealed class IrisMask : Behaviour
{
    /// <summary>Half the reference screen's diagonal: the hole's radius when the screen is fully open.</summary>
    public static readonly float OpenRadius = 0.5f * MathF.Sqrt(ReferenceScreen.Width * ReferenceScreen.Width + ReferenceScreen.Height * ReferenceScreen.Height);

    private const float WingReach = 4000f;

    public Transform mask = null!;

    public UiRect hole = null!;

    public UiRect top = null!;

    public UiRect bottom = null!;

    public UiRect left = null!;

    public UiRect right = null!;

    /// <summary>The hole's radius in canvas units at the mask's current scale.</summary>
    public float HoleRadius => Math.Max(0f, mask.LocalScale.X) * OpenRadius / TransitionUI.OpenScale;

    /// <summary>Lays the hole and wings out for the mask's current scale.</summary>
    public void Apply()
    {
        var outer = HoleRadius * DuskArt.IrisRimFactor;
        hole.SizeDelta = new Vector2(2f * outer);
        Place(top, new Vector2(0.5f, 0f), new Vector2(0f, outer), new Vector2(2f * WingReach, WingReach));
        Place(bottom, new Vector2(0.5f, 1f), new Vector2(0f, -outer), new Vector2(2f * WingReach, WingReach));
        Place(left, new Vector2(1f, 0.5f), new Vector2(-outer, 0f), new Vector2(WingReach, 2f * outer));
        Place(right, new Vector2(0f, 0.5f), new Vector2(outer, 0f), new Vector2(WingReach, 2f * outer));
    }

    protected override void LateUpdate() => Apply();

    private static void Place(UiRect wing, Vector2 pivot, Vector2 position, Vector2 size)
    {
        wing.Pivot = pivot;
        wing.AnchoredPosition = position;
        wing.SizeDelta = size;
    }
}
