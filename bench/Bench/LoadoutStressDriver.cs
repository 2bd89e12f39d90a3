using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Bench;

/// <summary>
/// Fires the six loadout mechanics in turn every few frames through the battle's slot API, the side effect turning
/// too so every main × sub pair comes round; the aimed strike is pressed, held over the street and released.
/// </summary>
internal sealed class LoadoutStressDriver : IAimPointer
{
    public const int Mechanics = 6;
    private const int Every = 10;
    private const int HoldFrames = 2;
    private const int AimSlot = 0;
    private const int ClickSlot = 1;
    // Inside the drop zone, where the zombies walk in.
    private static readonly Vector3 Aim = new(2f, -1f, 0f);

    private readonly IBattleLoadoutSlots _slots;
    private int _frame;
    private int _turn;
    private int _releaseAt = -1;

    public LoadoutStressDriver(IBattleLoadoutSlots slots)
    {
        _slots = slots;
        _slots.Fired += _ => Fired++;
        if (LoadoutManager.Instance.At(BattleLoadoutSlots.PressAndReleaseId) is ZombardLoadout { indicator: { } indicator })
        {
            indicator.pointer = this;
        }
    }

    public int Fired { get; private set; }

    public void Reset() => Fired = 0;

    public Vector3 WorldPoint(WorldCamera camera) => Aim;

    /// <summary>Keeps insanity full, so every turn can pay, and the base whole, so the battle keeps playing.</summary>
    public static void Refill()
    {
        BattleResourceManager.Instance.insanity = BattleResourceManager.MaxValue;
        foreach (var basement in GameplayManager.Instance.LiveUnits(UnitTag.SurvivorBasement))
        {
            if (basement.GetComponent<BasementHPComponent>() is { } health)
            {
                health.currentValue = health.maxValue;
            }
        }
    }

    /// <summary>One frame's firing: a new turn every few frames, the held strike released after its hold.</summary>
    public void Fire()
    {
        if (_frame == _releaseAt)
        {
            _slots.Release(AimSlot, null);
            _releaseAt = -1;
        }
        if (_frame++ % Every != 0)
        {
            return;
        }
        var main = _turn % Mechanics;
        var sub = (main + _turn / Mechanics) % Mechanics;
        _turn++;
        if (main == BattleLoadoutSlots.PressAndReleaseId)
        {
            _slots.SetUp(AimSlot, main, sub);
            _slots.Press(AimSlot);
            _releaseAt = _frame + HoldFrames;
        }
        else
        {
            _slots.SetUp(ClickSlot, main, sub);
            _slots.Click(ClickSlot);
        }
    }
}
