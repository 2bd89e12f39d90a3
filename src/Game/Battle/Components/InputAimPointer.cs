/*
 * Converts the pointer's screen position to a world point through the given camera, read afresh on
 * each call, with z at 0.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;

namespace LastBasement.Game.Battle.Components;

/// <summary>The engine's pointer through the battle camera.</summary>
public sealed class InputAimPointer : IAimPointer
{
    public Vector3 WorldPoint(WorldCamera camera)
    {
        var point = camera.ScreenToWorld(EngineServices.Current.Input.PointerPosition);
        return new Vector3(point, 0f);
    }
}
