using LastBasement.Engine.Logging;

namespace LastBasement.Game.Shell.Widgets.Cards;

/// <summary>
/// How a stored rarity reads on a card: the tables store 0 Elite, 1 Epic, 2 Legendary; older rows wrote 4-6, taken
/// as the same three tiers. Elite shows four stars, Epic five, Legendary six.
/// </summary>
public static class CardTier
{
    public const int Count = 3;
    public const int StarsOfFirstTier = 4;
    public const int MaxStars = StarsOfFirstTier + Count - 1;

    /// <summary>The sprite entry (0-2) of a stored rarity; a value outside both scales is clamped, with a warning.</summary>
    public static int Of(int rarity)
    {
        var tier = rarity is >= StarsOfFirstTier and <= MaxStars ? rarity - StarsOfFirstTier : rarity;
        return Clamp(tier, Count, "rarity");
    }

    public static int Stars(int rarity) => Of(rarity) + StarsOfFirstTier;

    /// <summary>An index into a sprite table of <paramref name="count"/> entries; one outside it is clamped, with a warning naming the value.</summary>
    public static int Clamp(int index, int count, string what)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }
        Log.Warning("Card {0} {1} is outside its {2} sprites; the nearest is shown", what, index, count);
        return Math.Clamp(index, 0, count - 1);
    }
}
