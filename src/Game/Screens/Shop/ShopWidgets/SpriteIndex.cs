using LastBasement.Engine.Logging;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>Table values that pick a layout sprite: out-of-range ones are clamped with a warning naming them, never thrown on.</summary>
public static class SpriteIndex
{
    public static int Clamp(int value, int count, string what)
    {
        if (value >= 0 && value < count)
        {
            return value;
        }
        var clamped = Math.Clamp(value, 0, count - 1);
        Log.Warning("{0} {1} has no sprite; showing {2}", what, value, clamped);
        return clamped;
    }

    /// <summary>A stored survivor rarity as its tier: Elite 0, Epic 1, Legendary 2 (a value 4-6 is read as value - 4).</summary>
    public static int SurvivorTier(int rarity) => rarity is >= 4 and <= 6 ? rarity - 4 : rarity;
}
