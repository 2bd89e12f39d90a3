using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Components;

/// <summary>What the battle needs of a sprite drawn on an object: its colour and its sorting.</summary>
public interface ISpriteView
{
    Color Tint { get; set; }

    string SortingLayer { get; set; }

    int SortingOrder { get; set; }
}
