using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>
/// The shop screens' own layout sprites, drawn once on first use in the icons' style: flat shapes with the ink rim,
/// lamp-lit accents.
/// </summary>
internal static class ShopArt
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> StarSprite = Bake("ui_shop_star", pen =>
        pen.At(pen.Centre, 92f).Ink(Star(P(0f, 4f), 48f, 21f, 5), pen.Linear(P(50f, 10f), P(50f, 90f), ArtPalette.LampCore, ArtPalette.Gold)));

    private static readonly Lazy<Sprite> AdSprite = Bake("ui_shop_ad", pen =>
    {
        var g = pen.At(pen.Centre, 92f);
        g.Ink(RasterShape.RoundedBox(P(0f, 0f), P(92f, 70f), 14f), g.Linear(P(0f, -35f), P(0f, 35f), ArtPalette.Lighten(ArtPalette.Blood, 0.25f), ArtPalette.Blood));
        g.Ink(Poly(P(-14f, -20f), P(22f, 0f), P(-14f, 20f)), ArtPalette.Paper);
        g.Line(ArtPalette.Ink, 4f, P(-16f, -35f), P(-30f, -48f));
        g.Line(ArtPalette.Ink, 4f, P(16f, -35f), P(30f, -48f));
    });

    private static readonly Lazy<Sprite> TickSprite = Bake("ui_shop_tick", pen =>
    {
        var g = pen.At(pen.Centre, 92f);
        g.Ink(RasterShape.Circle(P(0f, 0f), 46f), g.Linear(P(0f, -46f), P(0f, 46f), ArtPalette.Lighten(ArtPalette.Infected, 0.25f), ArtPalette.InfectedDark));
        g.InkLine(ArtPalette.Paper, 11f, P(-22f, 2f), P(-6f, 18f), P(24f, -16f));
    });

    private static readonly Lazy<Sprite> LockSprite = Bake("ui_shop_lock", pen =>
    {
        var g = pen.At(pen.Centre, 92f);
        g.InkLine(ArtPalette.Steel, 10f, P(-20f, 0f), P(-20f, -22f), P(-12f, -36f), P(0f, -40f), P(12f, -36f), P(20f, -22f), P(20f, 0f));
        g.Ink(RasterShape.RoundedBox(P(0f, 18f), P(66f, 50f), 10f), g.Linear(P(0f, -7f), P(0f, 43f), ArtPalette.Gold, ArtPalette.GoldDark));
        g.Ink(RasterShape.Circle(P(0f, 16f), 7f), ArtPalette.Ink);
    });

    private static readonly Lazy<Sprite> GlowSprite = Bake("ui_shop_glow", pen =>
        pen.Glow(pen.Centre, 50f, ArtPalette.Lamp.WithAlpha(230)));

    private static readonly Lazy<Sprite> ChatSprite = Bake("ui_shop_chat", pen =>
    {
        var g = pen.At(pen.Centre, 92f);
        g.Ink(RasterShape.RoundedBox(P(0f, -6f), P(92f, 66f), 22f), g.Linear(P(0f, -40f), P(0f, 28f), ArtPalette.Lighten(ArtPalette.Steel, 0.2f), ArtPalette.SkyMiddle));
        g.Ink(Poly(P(-24f, 24f), P(-30f, 46f), P(-4f, 26f)), ArtPalette.SkyMiddle);
        foreach (var x in new[] { -22f, 0f, 22f })
        {
            g.Fill(RasterShape.Circle(P(x, -6f), 7f), ArtPalette.Paper);
        }
    });

    private static readonly Lazy<Sprite> PageSprite = Bake("ui_shop_page", pen =>
    {
        var g = pen.At(pen.Centre, 92f);
        g.Ink(RasterShape.RoundedBox(P(0f, 0f), P(74f, 90f), 8f), ArtPalette.Paper);
        g.Ink(RasterShape.RoundedBox(P(0f, -22f), P(54f, 26f), 4f), ArtPalette.Horizon, 2.5f);
        foreach (var y in new[] { 8f, 20f, 32f })
        {
            g.Line(ArtPalette.Ink.WithAlpha(170), 4f, P(-26f, y), P(26f, y));
        }
    });

    private static readonly Lazy<Sprite> GroupSprite = Bake("ui_shop_group", pen => Glyphs.Crowd(pen, pen.Centre, 92f, ArtPalette.Infected));

    private static readonly Lazy<Sprite> HouseSprite = Bake("ui_shop_house", pen => Glyphs.House(pen, pen.Centre, 84f, ArtPalette.Paper));

    /// <summary>A little house: back to the home page.</summary>
    public static Sprite House => HouseSprite.Value;

    private static readonly Lazy<Sprite> EmptySprite = Bake("ui_shop_empty", _ => { });

    /// <summary>Draws nothing: an icon slot that stays empty until its picture loads.</summary>
    public static Sprite Empty => EmptySprite.Value;

    /// <summary>A speech bubble: the chat server.</summary>
    public static Sprite ChatEmblem => ChatSprite.Value;

    /// <summary>A printed page: the social page.</summary>
    public static Sprite PageEmblem => PageSprite.Value;

    /// <summary>Three heads: the group.</summary>
    public static Sprite GroupEmblem => GroupSprite.Value;

    /// <summary>A five-point lamp-gold star.</summary>
    public static Sprite StarIcon => StarSprite.Value;

    /// <summary>A little red screen with a play mark: "watch an ad".</summary>
    public static Sprite AdIcon => AdSprite.Value;

    /// <summary>The green tick on what was already granted.</summary>
    public static Sprite Tick => TickSprite.Value;

    /// <summary>A gold padlock on what cannot be taken yet.</summary>
    public static Sprite Lock => LockSprite.Value;

    /// <summary>A soft lamp halo behind what can be taken now.</summary>
    public static Sprite Glow => GlowSprite.Value;

    // Row backs by product rarity 0-4: street grey, dusk blue, violet, lamp amber, blood red.
    private static readonly (Color Light, Color Deep)[] ProductTones =
    [
        (Color.FromHex("#8D93A6"), Color.FromHex("#2C2F3E")),
        ArtPalette.Rarity(0),
        ArtPalette.Rarity(1),
        ArtPalette.Rarity(2),
        (Color.FromHex("#E0604A"), Color.FromHex("#4A1020")),
    ];

    private static readonly Lazy<Sprite>[] ProductBacks = ProductTones
        .Select((tone, i) => Bake($"ui_shop_product_back_{i}", pen => Tiles.Rounded(pen, tone.Light, tone.Deep, 12f), 128, 160))
        .ToArray();

    /// <summary>How many product rarities have a back.</summary>
    public static int ProductRarities => ProductBacks.Length;

    public static Sprite ProductBack(int rarity) => ProductBacks[rarity].Value;

    private static Lazy<Sprite> Bake(string name, Action<Pen> paint, int width = Size, int height = Size) => new(() =>
    {
        var canvas = new RasterCanvas(width, height);
        canvas.Clear(Color.Transparent);
        paint(new Pen(canvas));
        return new Sprite(name, canvas.ToTexture(name));
    });
}
