using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Cards;

/// <summary>Builds the frame layers of a survivor card on a card's rectangle; the portrait goes between the backs and the frame.</summary>
public static class SurvivorCardFrameLayout
{
    /// <summary>The frame with its back layers; <paramref name="portraitParent"/> is where the portrait is to be placed (above the backs).</summary>
    public static SurvivorCardFrame Build(Transform card, out Transform portraitParent)
    {
        var frame = card.SceneObject.AddComponent<SurvivorCardFrame>();
        frame.rarityBack = Layer(card, "RarityBack");
        frame.awakenBack = Layer(card, "AwakenBack");
        var portraits = UiBuilder.Node(card, "PortraitHolder");
        portraits.Stretch();
        portraitParent = portraits.Transform;
        frame.rarityFrame = Layer(card, "RarityFrame");
        frame.awakenDecor = Layer(card, "AwakenDecor");
        frame.rankBadge = UiBuilder.Image(card, "RankBadge");
        frame.rankBadge.RaycastTarget = false;
        frame.rankBadge.Rect.Place(Alignment.UpperLeft, new Vector2(-6f, 10f), new Vector2(72f, 72f));
        frame.rarityBackSprites = SurvivorCardSprites.RarityBacks.ToList();
        frame.rarityFrameSprites = SurvivorCardSprites.RarityFrames.ToList();
        frame.awakenBackSprites = SurvivorCardSprites.AwakenBacks.ToList();
        frame.awakenDecorSprites = SurvivorCardSprites.AwakenDecors.ToList();
        frame.rankBadgeSprites = SurvivorCardSprites.RankBadges.ToList();
        return frame;
    }

    private static Image Layer(Transform card, string name)
    {
        var image = UiBuilder.Image(card, name);
        image.RaycastTarget = false;
        image.Rect.Stretch();
        return image;
    }
}
