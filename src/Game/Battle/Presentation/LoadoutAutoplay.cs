using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// How the autoplayer fires loadouts: each frame the first card in slot order that is set, affordable and ready.
/// The aimed strike it holds for a moment over the nearest zombie in the drop zone, and releases; with no zombie
/// there it does not press. While it aims, the strike's indicator reads this aim instead of the player's pointer.
/// </summary>
public sealed class LoadoutAutoplay : IAimPointer
{
    // Long enough for the marker to be seen, as a player's aim would be, also on slow frames.
    private const float AimSeconds = 0.3f;
    private const int AimFrames = 3;
    private IAutoplayLoadoutCard? _aiming;
    private float _aimedSeconds;
    private int _aimedFrames;
    private Vector3 _aim;
    private IAimPointer? _playerPointer;

    public Vector3 WorldPoint(WorldCamera camera) => _aim;

    /// <summary>One frame of play over the cards, in slot order.</summary>
    public void Play(IReadOnlyList<IAutoplayLoadoutCard> cards)
    {
        var playing = GameplayManager.TryGetInstance(out var director) && director.CurrentBattleState == BattleState.Playing;
        var indicator = Indicator();
        if (_aiming is not null)
        {
            // Follow the zombie while aiming; keep the last point when it is gone.
            if (playing && indicator is not null)
            {
                Target(director!, indicator);
            }
            _aimedSeconds += Time.DeltaTime;
            if (!playing || indicator is null || (++_aimedFrames >= AimFrames && _aimedSeconds >= AimSeconds))
            {
                EndAim(indicator);
            }
            return;
        }
        if (!playing)
        {
            return;
        }
        foreach (var card in cards)
        {
            var slot = card.Slot;
            if (slot.IsDisabled || !slot.CanAfford || !card.IsReady)
            {
                continue;
            }
            if (!slot.IsPressAndRelease)
            {
                card.Tap();
                return;
            }
            if (indicator is null || !Target(director!, indicator))
            {
                continue;
            }
            _playerPointer = indicator.pointer;
            indicator.pointer = this;
            _aiming = card;
            _aimedSeconds = 0f;
            _aimedFrames = 0;
            card.Press();
            return;
        }
    }

    private void EndAim(IndicatorDragComponent? indicator)
    {
        _aiming!.Release();
        if (indicator is not null)
        {
            indicator.pointer = _playerPointer ?? new InputAimPointer();
        }
        _aiming = null;
    }

    /// <summary>Aims at the zombie nearest the base among those inside the drop zone; false when there is none.</summary>
    private bool Target(GameplayManager director, IndicatorDragComponent indicator)
    {
        var best = float.MaxValue;
        var found = false;
        foreach (var zombie in director.LiveUnits(UnitTag.Zombie))
        {
            var at = zombie.Transform.Position;
            if (indicator.IsOnDragZone(at) && at.X < best)
            {
                best = at.X;
                _aim = at;
                found = true;
            }
        }
        return found;
    }

    private static IndicatorDragComponent? Indicator() =>
        LoadoutManager.TryGetInstance(out var manager) && manager.At(BattleLoadoutSlots.PressAndReleaseId) is ZombardLoadout z ? z.indicator : null;
}
