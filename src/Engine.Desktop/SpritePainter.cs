/*
 * Draws one queued sprite by moving the matrix to its screen position, rotating it, and placing
 * the image so that its pivot lands on that origin. Plain sprites get their final size directly,
 * while nine-slice sprites are laid out in texture pixels and scaled by the matrix. Textures come
 * from the shared cache, so the first draw of one may trigger its upload.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>Draws sprite commands, plain or nine-slice, about their pivot.</summary>
internal sealed class SpritePainter(RaylibTextures textures)
{
    public void Draw(in SpriteDraw draw, PassSpace space)
    {
        var sprite = draw.Sprite;
        var tint = draw.EffectiveTint;
        // Leaving before the cache lookup means an invisible sprite does not cause a texture
        // upload.
        if (!tint.IsVisible)
        {
            return;
        }
        var texture = textures.Get(sprite.Texture);
        var region = sprite.Region;
        var center = space.ToScreen(draw.Position);
        // A negative scale mirrors, so it cancels a set flip flag: FlipX with Scale.X of -2 draws
        // unmirrored at double width.
        var flipX = draw.FlipX ^ (draw.Scale.X < 0f);
        var flipY = draw.FlipY ^ (draw.Scale.Y < 0f);
        var scale = new Vector2(MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y));
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Rotatef(-draw.Rotation, 0f, 0f, 1f);
        if (sprite.IsNineSlice)
        {
            // Borders keep their texture size relative to the sprite, so draw in the sprite's own pixels and scale.
            var pixelsPerDrawUnit = space.IsWorld ? sprite.PixelsPerUnit : 1f;
            // With 100 pixels per unit and a world size of 2, the patch is laid out 200 pixels
            // wide; at 50 screen pixels per unit the matrix scales by 0.5, giving 100 on screen
            // and a 10 pixel border drawn as 5.
            var size = draw.BaseSize(space.IsWorld) * pixelsPerDrawUnit;
            var toScreen = space.Unit / pixelsPerDrawUnit;
            Rlgl.Scalef(scale.X * toScreen, scale.Y * toScreen, 1f);
            var patch = new NPatchInfo
            {
                Source = new Rectangle(region.X, region.Y, region.Width, region.Height),
                Left = sprite.Borders.Left,
                Top = sprite.Borders.Top,
                Right = sprite.Borders.Right,
                Bottom = sprite.Borders.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, new Rectangle(0, 0, size.X, size.Y), Origin(sprite, size), 0f, tint.ToRaylib());
        }
        else
        {
            var size = draw.BaseSize(space.IsWorld) * scale * space.Unit;
            // A negative source width or height makes Raylib mirror the image within the same
            // destination.
            var source = new Rectangle(region.X, region.Y, flipX ? -region.Width : region.Width, flipY ? -region.Height : region.Height);
            Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, size.X, size.Y), Origin(sprite, size), 0f, tint.ToRaylib());
        }
        Rlgl.PopMatrix();
    }

    // The pivot counts from the bottom-left; the screen from the top-left.
    private static Vector2 Origin(Sprite sprite, Vector2 size) => new(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
}
