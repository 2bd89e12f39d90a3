using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Cards;

/// <summary>
/// The layered frame of a survivor card: rarity back and frame by tier, awaken back and decor by evolve step, the
/// rank badge by rank. The sprite tables are the layout's (the shared <see cref="SurvivorCardSprites"/>); every index
/// is clamped into its table.
/// </summary>
public sealed class SurvivorCardFrame : Behaviour
{
    public Image rarityBack = null!;
    public Image rarityFrame = null!;
    public Image awakenBack = null!;
    public Image awakenDecor = null!;
    public Image rankBadge = null!;

    public List<Sprite> rarityBackSprites = new();
    public List<Sprite> rarityFrameSprites = new();
    public List<Sprite> awakenBackSprites = new();
    public List<Sprite> awakenDecorSprites = new();
    public List<Sprite> rankBadgeSprites = new();

    public void Show(int rarity, int awaken, int rank)
    {
        var tier = CardTier.Of(rarity);
        rarityBack.Sprite = Pick(rarityBackSprites, tier, "rarity");
        rarityFrame.Sprite = Pick(rarityFrameSprites, tier, "rarity");
        awakenBack.Sprite = Pick(awakenBackSprites, awaken, "evolve step");
        awakenDecor.Sprite = Pick(awakenDecorSprites, awaken, "evolve step");
        rankBadge.Sprite = Pick(rankBadgeSprites, rank - 1, "rank");
    }

    private static Sprite? Pick(List<Sprite> table, int index, string what) =>
        table.Count == 0 ? null : table[CardTier.Clamp(index, table.Count, what)];
}
