using System.Numerics;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>A unit's mover, stepped in the physics step.</summary>
public interface IMove
{
    /// <summary>Runs once when a move that arrives by itself arrives.</summary>
    Action? DoneMoveAction { get; set; }

    void StartMove(Vector3 destination, UnitInfo unitInfo);

    void StartMoveWithCurve(CurveMoveInfo curveMove, Vector3 destination, UnitInfo unitInfo);

    void StopMove();

    void Pause();

    void Resume();
}
