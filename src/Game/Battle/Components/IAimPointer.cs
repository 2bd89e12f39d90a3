using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Components;

/// <summary>Where the aim indicator's pointer is over the street: the player's pointer, or a scripted aim.</summary>
public interface IAimPointer
{
    Vector3 WorldPoint(WorldCamera camera);
}
