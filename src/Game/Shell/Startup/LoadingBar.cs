using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>A rounded progress bar: a dark track holding a lamp-coloured fill that grows from the left.</summary>
public static class LoadingBar
{
    /// <summary>Builds the bar under <paramref name="parent"/> and returns its fill, empty; the track is the fill's parent.</summary>
    public static Image Build(Transform parent, string name, Vector2 offset, Vector2 size)
    {
        var track = UiBuilder.Image(parent, name, UiSkinSprites.Pill, UiSkin.PanelDeep);
        track.Rect.Place(Alignment.LowerCenter, offset, size);
        track.RaycastTarget = false;
        var drop = track.AddComponent<Shadow>();
        drop.Sprite = UiSkinSprites.SoftShadow;
        drop.EffectColor = UiSkin.ShadowColor;
        drop.EffectDistance = new Vector2(0f, 8f);
        drop.Spread = 12f;
        var fill = UiBuilder.Image(track.Transform, "Fill", UiSkinSprites.Pill, UiSkin.Accent);
        fill.Rect.Stretch(7f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
