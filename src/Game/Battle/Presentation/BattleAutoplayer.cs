using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Plays the battle by itself: each frame it taps the first survivor card the energy pays for, then fires the
/// first loadout card that is set, affordable and cooled down. The aimed strike it holds for a moment over the
/// nearest zombie in the drop zone, and releases; with no zombie there it does not press.
/// </summary>
public sealed class BattleAutoplayer : Behaviour, IAimPointer
{
    // Long enough for the marker to be seen, as a player's aim would be, also on slow frames.
    private const float AimSeconds = 0.3f;
    private const int AimFrames = 3;
    private int _aimingCard = -1;
    private float _aimedSeconds;
    private int _aimedFrames;
    private Vector3 _aim;
    private IAimPointer? _playerPointer;

    public List<UnitInfo> Cards { get; set; } = [];

    public BattleLoadoutCards? Loadouts { get; set; }

    public Vector3 WorldPoint(WorldCamera camera) => _aim;

    /// <summary>One card per survivor of a fresh save's default formation, at level 1.</summary>
    public static List<UnitInfo> DefaultCards()
    {
        var formation = new UserFormation().formationData;
        var ids = new[] { formation.position1, formation.position2, formation.position3, formation.position4, formation.position5 };
        return ids.Where(id => id >= 0)
            .Select(id => (Row: SurvivorMaster.Instance.GetBySurvivorId(id), Stat: SurvivorStatMaster.Instance.GetBySurvivorId(id, 1)))
            .Where(p => p.Row is not null && p.Stat is not null)
            .Select(p => Utils.GetSurvivorInfoFromMasterData(p.Row!, p.Stat!, null))
            .ToList();
    }

    protected override void Awake()
    {
        if (Cards.Count == 0)
        {
            Cards = DefaultCards();
        }
    }

    protected override void Update()
    {
        if (!GameplayManager.TryGetInstance(out var director) || director.CurrentBattleState != BattleState.Playing)
        {
            return;
        }
        var energy = BattleResourceManager.Instance.energy;
        if (Cards.FirstOrDefault(c => c.entityInfo.energyCost <= energy) is { } card)
        {
            BattleCreateManager.Instance.CreateSurvivor(card);
        }
        PlayLoadouts(director);
    }

    private void PlayLoadouts(GameplayManager director)
    {
        if (Loadouts is null || Indicator() is not { } indicator)
        {
            return;
        }
        if (_aimingCard >= 0)
        {
            // Follow the zombie while aiming; keep the last point when it is gone.
            Target(director, indicator);
            _aimedSeconds += Time.DeltaTime;
            if (++_aimedFrames >= AimFrames && _aimedSeconds >= AimSeconds)
            {
                Loadouts.Cards[_aimingCard].Up();
                indicator.pointer = _playerPointer ?? new InputAimPointer();
                _aimingCard = -1;
            }
            return;
        }
        for (var i = 0; i < Loadouts.Cards.Count; i++)
        {
            var loadout = Loadouts.Cards[i];
            var slot = loadout.Slot;
            if (slot.IsDisabled || !slot.CanAfford || loadout.Cooldown > 0f)
            {
                continue;
            }
            if (slot.IsPressAndRelease && !Target(director, indicator))
            {
                continue;
            }
            if (slot.IsPressAndRelease)
            {
                _playerPointer = indicator.pointer;
                indicator.pointer = this;
                _aimingCard = i;
                _aimedSeconds = 0f;
                _aimedFrames = 0;
            }
            loadout.Down();
            return;
        }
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
