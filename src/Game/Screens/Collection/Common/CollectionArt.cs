/*
 * Paints small interface sprites in code and hands them out through static properties. The private
 * fields hold Lazy values, so a sprite is painted on the first read of its property and the same
 * instance comes back afterwards. Painters receive a Pen and draw back to front, so the order of
 * calls decides what covers what. Coordinates are not pixels: square sprites from 32 to 160 pixels
 * are laid out around (50, 50), with y growing downwards.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>The collection screens' own pieces, drawn once in the shared cartoon style and kept.</summary>
internal static class CollectionArt
{
    private static readonly Lazy<Sprite> FilledStarSprite = Bake("ui_star_filled", 64, 64, pen => StarGlyph(pen, ArtPalette.Gold));
    /// <summary>
    /// Shares StarGlyph with the filled star, so the two outlines coincide and only the colour
    /// differs.
    /// </summary>
    private static readonly Lazy<Sprite> EmptyStarSprite = Bake("ui_star_empty", 64, 64, pen => StarGlyph(pen, Color.FromHex("#3A2F55")));
    private static readonly Lazy<Sprite> RibbonSprite = Bake("ui_card_in_use", 128, 48, Ribbon);
    private static readonly Lazy<Sprite> LevelUpSprite = Bake("ui_card_level_up", 64, 64, LevelUpArrow);
    private static readonly Lazy<Sprite> LockSprite = Bake("ui_card_locked", 96, 96, Padlock);
    private static readonly Lazy<Sprite> PlinthSprite = Bake("ui_figure_plinth", 320, 96, Plinth);
    private static readonly Lazy<Sprite> PlusSprite = Bake("ui_slot_plus", 96, 96, Plus);
    private static readonly Lazy<Sprite> SealSprite = Bake("ui_maxed_seal", 160, 160, Seal);
    private static readonly Lazy<Sprite> StageOnSprite = Bake("ui_stage_on", 40, 40, pen => Pip(pen, ArtPalette.Lamp));
    private static readonly Lazy<Sprite> StageOffSprite = Bake("ui_stage_off", 40, 40, pen => Pip(pen, Color.FromHex("#3A2F55")));
    private static readonly Lazy<Sprite> DotSprite = Bake("ui_passive_dot", 32, 32, pen => Pip(pen, ArtPalette.Lamp));
    private static readonly Lazy<Sprite> BackSprite = Bake("ui_icon_back", 96, 96, BackArrow);
    private static readonly Lazy<Sprite> HomeSprite = Bake("ui_icon_home", 96, 96, pen => Glyphs.House(pen, P(50, 50), 84, ArtPalette.Paper));
    private static readonly Lazy<Sprite> ShopSprite = Bake("ui_icon_shop", 96, 96, pen => Glyphs.Crate(pen, P(50, 52), 80, Color.FromHex("#B07A45"), ArtPalette.Blood));
    /// <summary>
    /// One Lazy covers the whole list: reading it bakes all five pictures at once, and the inner
    /// Lazy values are unwrapped on the spot.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Sprite>> SortSprites = new(() =>
    [
        Bake("ui_sort_level", 128, 128, pen => Glyphs.Chevrons(pen, P(50, 50), 80, ArtPalette.Infected, 3)).Value,
        Bake("ui_sort_rarity", 128, 128, pen => StarGlyph(pen, ArtPalette.Gold)).Value,
        Bake("ui_sort_health", 128, 128, Heart).Value,
        Bake("ui_sort_melee", 128, 128, pen => Glyphs.Fist(pen, P(50, 50), 80, Color.FromHex("#E0A47A"))).Value,
        Bake("ui_sort_ranged", 128, 128, pen => Glyphs.Crosshair(pen, P(50, 50), 80, ArtPalette.Blood)).Value,
    ]);
    private static readonly Lazy<Sprite> HandSprite = Bake("ui_tutorial_hand", 96, 96, Hand);

    public static Sprite FilledStar => FilledStarSprite.Value;

    public static Sprite EmptyStar => EmptyStarSprite.Value;

    public static Sprite InUseRibbon => RibbonSprite.Value;

    public static Sprite LevelUpBadge => LevelUpSprite.Value;

    public static Sprite LockedMask => LockSprite.Value;

    public static Sprite FigurePlinth => PlinthSprite.Value;

    public static Sprite EmptySlotPlus => PlusSprite.Value;

    public static Sprite MaxedSeal => SealSprite.Value;

    public static Sprite StageActive => StageOnSprite.Value;

    public static Sprite StageInactive => StageOffSprite.Value;

    public static Sprite PassiveDot => DotSprite.Value;

    public static Sprite PointingHand => HandSprite.Value;

    /// <summary>The stat sort pictures, in stat-kind order: level, rarity, health, melee, ranged.</summary>
    public static IReadOnlyList<Sprite> StatSortPictures => SortSprites.Value;

    public static Sprite BackIcon => BackSprite.Value;

    public static Sprite HomeIcon => HomeSprite.Value;

    public static Sprite ShopIcon => ShopSprite.Value;

    /// <summary>
    /// Nothing is painted when this is called, only when Value is first read. Lazy also keeps an
    /// exception thrown by the painter and throws it again on later reads, without another try.
    /// </summary>
    private static Lazy<Sprite> Bake(string key, int width, int height, Action<Pen> paint) => new(() =>
    {
        var canvas = new RasterCanvas(width, height);
        // Whatever the painter leaves uncovered stays see-through.
        canvas.Clear(Color.Transparent);
        paint(new Pen(canvas));
        return new Sprite(key, canvas.ToTexture(key));
    });

    private static void Ribbon(Pen pen)
    {
        var w = pen.Width;
        // Both ends are notched 10 units deep at mid-height (x 2 to 12 on the left, w - 2 to w -
        // 12 on the right). The right end is measured from the pen's width because this canvas is
        // not square.
        pen.Ink(Poly(P(2, 10), P(w - 2, 10), P(w - 12, 50), P(w - 2, 90), P(2, 90), P(12, 50)), pen.Linear(P(0, 0), P(0, 100), ArtPalette.Lamp, ArtPalette.GoldDark));
        pen.Line(ArtPalette.Ink.WithAlpha(120), 3f, P(18, 72), P(w - 18, 72));
    }

    private static void LevelUpArrow(Pen pen)
    {
        pen.Ink(RasterShape.Circle(P(50, 50), 46), ArtPalette.Infected);
        pen.Ink(Poly(P(50, 14), P(82, 50), P(62, 50), P(62, 84), P(38, 84), P(38, 50), P(18, 50)), ArtPalette.Paper);
    }

    private static void Padlock(Pen pen)
    {
        // The shackle is stroked twice along one path: ink 10 wide, then steel 5 wide on top,
        // which leaves a 2.5 unit rim on each side. The body comes after, to hide the shackle's
        // lower end.
        pen.Stroke(RasterShape.RoundedBox(P(50, 36), P(44, 50), 22), ArtPalette.Ink, 10f);
        pen.Stroke(RasterShape.RoundedBox(P(50, 36), P(44, 50), 22), ArtPalette.Steel, 5f);
        pen.Ink(RasterShape.RoundedBox(P(50, 64), P(68, 48), 8), ArtPalette.Darken(ArtPalette.Steel, 0.2f));
        pen.Ink(RasterShape.Circle(P(50, 60), 7), ArtPalette.Ink, 1f);
    }

    private static void BackArrow(Pen pen) =>
        pen.Ink(Poly(P(14, 50), P(50, 16), P(50, 36), P(86, 36), P(86, 64), P(50, 64), P(50, 84)), ArtPalette.Paper, 5f);

    /// <summary>
    /// The lobes, of radius 19 around x 32 and 68, reach x 51 and 49 and so meet in the middle; the
    /// last point closes the shape at the bottom.
    /// </summary>
    private static void Heart(Pen pen) =>
        pen.Ink(RasterShape.Polygon(Glyphs.Arc(P(32, 40), 19, 150, 360).Concat(Glyphs.Arc(P(68, 40), 19, 180, 390)).Append(P(50, 86)).ToArray()), ArtPalette.Blood, 5f);

    private static void Plinth(Pen pen)
    {
        var w = pen.Width;
        // The shadow goes first, lower and 16 units wider than the stone, so 8 units of it show at
        // each side.
        pen.Fill(RasterShape.Capsule(P(w / 2, 58), P(w - 8, 52)), ArtPalette.Ink.WithAlpha(110));
        pen.Ink(RasterShape.Capsule(P(w / 2, 46), P(w - 24, 42)), pen.Linear(P(0, 26), P(0, 68), Color.FromHex("#5A4A80"), Color.FromHex("#2A1E4A")));
        pen.Glow(P(w / 2, 44), 40, ArtPalette.Lamp.WithAlpha(70));
    }

    private static void Plus(Pen pen)
    {
        pen.Ink(RasterShape.Circle(P(50, 50), 44), Color.FromHex("#3D2D66"));
        pen.Ink(RasterShape.Box(P(50, 50), P(14, 56)), ArtPalette.Lamp, 2.5f);
        pen.Ink(RasterShape.Box(P(50, 50), P(56, 14)), ArtPalette.Lamp, 2.5f);
    }

    private static void Seal(Pen pen)
    {
        // The star's inner radius is 40 and the disc drawn over it has 30, so a gold rim at least
        // 10 units wide remains.
        pen.Ink(Star(P(50, 50), 48, 40, 16), pen.Radial(P(50, 40), 48, ArtPalette.Lamp, ArtPalette.GoldDark));
        pen.Ink(RasterShape.Circle(P(50, 50), 30), ArtPalette.Blood);
        pen.Stroke(RasterShape.Circle(P(50, 50), 24), ArtPalette.Paper, 2.5f);
    }

    /// <summary>
    /// Radius 40 leaves 10 units to each edge as room for the outline.
    /// </summary>
    private static void Pip(Pen pen, Color color) => pen.Ink(RasterShape.Circle(P(50, 50), 40), color, 8f);

    private static void Hand(Pen pen)
    {
        pen.Ink(RasterShape.RoundedBox(P(54, 66), P(50, 48), 14), ArtPalette.Paper);
        // The finger spans y 8 to 60 and the palm starts at 42; drawn second, the finger covers
        // the palm's edge where they overlap.
        pen.Ink(RasterShape.RoundedBox(P(40, 34), P(16, 52), 8), ArtPalette.Paper);
        pen.Line(ArtPalette.Ink, 3f, P(54, 52), P(54, 66));
        pen.Line(ArtPalette.Ink, 3f, P(66, 52), P(66, 66));
    }

    /// <summary>
    /// The fill runs from a lightened tone at the top to the given colour at the bottom, so one
    /// argument sets the whole star.
    /// </summary>
    private static void StarGlyph(Pen pen, Color color) =>
        pen.Ink(Star(P(50, 52), 46, 20, 5), pen.Linear(P(0, 0), P(0, 100), ArtPalette.Lighten(color, 0.3f), color), 6f);
}
