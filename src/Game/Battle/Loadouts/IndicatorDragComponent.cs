/*
 * Turns a held card into an aimed bomb drop. OnPointerDown starts the aim, Update moves and tints
 * the marker and records in IsAbleToActive whether a drop is allowed, and ActiveEffect reads that
 * flag at the release, fires and charges the row's cost. The flyer then travels on its own, and
 * its arrival callback sets off the blast. SetUpIndicator has to run before a release can fire,
 * since the cost comes from its row. The tutorial puts a test of its own in place of the drop
 * zone's.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// The aim of the bomb loadout: while the card is held the marker follows the pointer, green inside the drop
/// zone and red outside; a release inside launches a bomb from the launch point to the marker and pays.
/// </summary>
public sealed class IndicatorDragComponent : Behaviour
{
    public const string FlyingBombPool = "FlyingBomb";
    public const string TutorialTag = "TutorialObject";
    public const int LoadoutTutorial = 11;
    private const float RayLength = 1_000_000f;

    public Color hexColorRed = new(255, 19, 0, 255);
    public Color hexColorGreen = new(56, 255, 0, 255);
    public ModifierInfo? damageModifierInfo;
    public SceneObject? indicatorSprite;
    public float minX = -5f, minY = -2f, maxX = 5f, maxY = 0.2f;
    public float disableMinX = -8f, disableMinY = -4f, disableMaxX = 8f, disableMaxY = 2.2f;
    public bool IsClicked;
    public bool IsAbleToActive;
    public bool IsTutorial;
    public int objectLayer = PhysicsLayers.MaskOf(PhysicsLayers.IgnoreQueries);
    public WorldCamera? mainCam;
    public Action<Vector3>? ActionOnKill;
    public LoadoutMechanicMasterData? mechanicLoadoutInfo;
    public Transform? spawnBombPos;
    public SceneObject? tutoIndicator;
    public IAimPointer pointer = new InputAimPointer();

    /// <summary>The marker's current tint, for its view.</summary>
    public Color MarkerColor { get; private set; }

    public ModifierInfo? DamageModifierInfo => damageModifierInfo;

    /// <summary>
    /// Resolved on first use and then kept, unless mainCam was assigned beforehand.
    /// </summary>
    public WorldCamera MainCamera => mainCam ??= EngineServices.Current.Camera;

    /// <summary>Flying bombs still in the air.</summary>
    public int BombsInFlight { get; private set; }

    public void SetUpIndicator(LoadoutMechanicMasterData mechanicLoadout)
    {
        mechanicLoadoutInfo = mechanicLoadout;
        // With no modifier assigned only the row is kept, and CreateBomb later skips the blast.
        if (damageModifierInfo is { } modifier)
        {
            modifier.value = mechanicLoadout.param_1;
            modifier.maxValue = mechanicLoadout.param_1;
        }
    }

    public void OnPointerDown()
    {
        IsClicked = true;
        // A press never fires by itself: the aim of a later frame decides.
        IsAbleToActive = false;
        if (RuntimeData.Instance?.TutorialInPlay == LoadoutTutorial)
        {
            IsTutorial = true;
        }
    }

    public bool IsOnDragZone(Vector3 pos) =>
        pos.X >= disableMinX && pos.X <= disableMaxX && pos.Y >= disableMinY && pos.Y <= disableMaxY;

    public void ActiveEffect(Action? actionActive)
    {
        // The cost is tested at the release, not just at the press. Equality is enough: a cost of
        // 30 fires at exactly 30 and not at 29.
        var fires = IsAbleToActive && IsClicked && mechanicLoadoutInfo is { } row && BattleResourceManager.Instance.insanity >= row.cost;
        // Cleared on both paths, so another release needs a fresh verdict from Update before it
        // can fire.
        IsAbleToActive = false;
        if (!fires)
        {
            // Short of insanity at the release (another card spent it): nothing fires, nothing is paid.
            HideMarker();
            return;
        }
        IsClicked = false;
        HideMarker();
        // Runs before the cost is taken, so the callback still sees the insanity from before the
        // strike.
        actionActive?.Invoke();
        CreateFlyingBomb();
        var meters = BattleResourceManager.Instance;
        meters.Insanity = meters.insanity - mechanicLoadoutInfo!.cost;
        if (tutoIndicator is not null && IsTutorial)
        {
            Observer.Instance.Notify(ObserverKey.UsedZombardLoadout);
            tutoIndicator.SetActive(false);
            IsTutorial = false;
        }
    }

    public void DeActiveTutorial(object? data)
    {
        if (tutoIndicator is null)
        {
            tutoIndicator = GameplayManager.Instance.GetObject(PoolNames.TutoLoadoutIndicator);
            return;
        }
        tutoIndicator.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsClicked)
        {
            return;
        }
        var p = pointer.WorldPoint(MainCamera);
        // The zone is judged on the raw pointer, while the marker is held in a tighter box. With
        // the default limits a pointer at (7, 1) lies inside the zone, yet the marker, and so the
        // bomb's target, stops at (5, 0.2).
        IsAbleToActive = IsOnDragZone(p);
        MarkerColor = IsAbleToActive ? hexColorGreen : hexColorRed;
        Transform.Position = new Vector3(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, minY, maxY), p.Z);
        indicatorSprite?.SetActive(true);
        if (!IsTutorial)
        {
            return;
        }
        // During the tutorial the zone's verdict is dropped: a strike is allowed only while the
        // query at the clamped marker position hits a collider whose object carries TutorialTag.
        // That object is kept as tutoIndicator when none is set, so that a fired strike can hide
        // it.
        IsAbleToActive = false;
        var hit = EngineServices.Current.Physics.RaycastPoint(new Vector2(Transform.Position.X, Transform.Position.Y), objectLayer);
        if (ColliderComponent.Of(hit.Collider) is { } collider && collider.SceneObject.Tag == TutorialTag)
        {
            IsAbleToActive = true;
            tutoIndicator ??= collider.SceneObject;
        }
    }

    private void HideMarker() => indicatorSprite?.SetActive(false);

    private void CreateFlyingBomb()
    {
        if (BattleCreateManager.Instance.CreatObjectPrefab(FlyingBombPool) is not { } flyer)
        {
            return;
        }
        // Without a launch point the flyer starts at the marker itself.
        flyer.Transform.Position = spawnBombPos?.Position ?? Transform.Position;
        flyer.SetActive(true);
        PooledEffects.StartAll(flyer);
        // The arrival callback hangs on the mover, so a flyer without one goes straight back to
        // the pool and is not counted.
        if (flyer.GetComponent<IMove>() is not { } mover)
        {
            PoolService.Despawn(FlyingBombPool, flyer);
            return;
        }
        BombsInFlight++;
        // The arc mover needs no unit record.
        mover.StartMove(Transform.Position, null!);
        // Runs at arrival: the count raised above is taken back, the blast is set off, and the
        // flyer returns to its pool.
        mover.DoneMoveAction = () =>
        {
            BombsInFlight--;
            CreateBomb();
            PoolService.Despawn(FlyingBombPool, flyer);
        };
    }

    private void CreateBomb()
    {
        if (damageModifierInfo is { } modifier)
        {
            // Where the marker is now: the release point, unless the card was pressed again meanwhile.
            BombBlast.Detonate(Transform.Position, modifier, ActionOnKill);
        }
    }
}
