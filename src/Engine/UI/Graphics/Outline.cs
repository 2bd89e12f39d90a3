using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>A border around the graphic: four shifted copies for images, the font's own outline for texts.</summary>
public sealed class Outline : Shadow
{
    public Outline()
        : base(4)
    {
        EffectColor = new Color(0x1B, 0x14, 0x30);
        EffectDistance = new Vector2(2f, 2f);
    }

    private protected override void FillOffsets(Vector2[] offsets, Vector2 distance)
    {
        offsets[0] = new Vector2(distance.X, distance.Y);
        offsets[1] = new Vector2(-distance.X, distance.Y);
        offsets[2] = new Vector2(distance.X, -distance.Y);
        offsets[3] = new Vector2(-distance.X, -distance.Y);
    }
}
