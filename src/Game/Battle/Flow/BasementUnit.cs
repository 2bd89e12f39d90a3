/*
 * Runs the player's base as a unit whose state is set directly instead of by state classes.
 * InitUnit must come first: it hands the stats to the child parts and hooks the health and move
 * callbacks that drive everything later. Hits then arrive in OnHealthPointUpdate, which picks skin
 * and animation, and death arrives in OnUnitDie, which fails the level. The intro and both outros
 * share Drive and differ in their curve and, for the win, in the ramming damage.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The player's base: no state machine; it drives in at level start and out at the end, changes its look
/// with its health, speaks at the first wave and when time is almost up, and its death loses the level.
/// </summary>
public sealed class BasementUnit : Unit
{
    public const float PercentHpActive = 0.25f;

    /// <summary>
    /// Collects the bus subscriptions made in Start so that OnDestroy can drop them together;
    /// otherwise the bus would keep calling a destroyed base.
    /// </summary>
    private readonly BusSubscriptions _bus = new();
    public BasementState survivorBasementState;
    public BasementHPComponent? healthPointUnit;
    public BasementDamageDealer? damageDealer;
    public CurveMoveInfo introMoveCurve = new();
    public CurveMoveInfo winMoveCurve = new();
    public CurveMoveInfo loseMoveCurve = new();
    public string introText = "";
    public string startWaveText = "";
    public string finalWaveText = "";
    public Transform? SpawnUnitPos;
    public Vector3 TargetPos;
    public float percentHpActive = PercentHpActive;
    public bool callOutBus;
    private IMove? moveComponent;

    public override IAnimation? AnimationComponent => animationComponent ??= GetComponent<IAnimation>();

    public IMove? MoveComponent => moveComponent ??= GetComponent<IMove>();

    /// <summary>
    /// The cached component is looked up again once it no longer exists.
    /// </summary>
    private BasementHPComponent? Health => healthPointUnit.Exists() ? healthPointUnit : healthPointUnit = GetComponent<BasementHPComponent>();

    public override void InitUnit(string unitName, UnitInfo initInfo)
    {
        // The base keeps its own copy, so changes to its stats do not reach the caller's record.
        UnitInfo = new UnitInfo(initInfo);
        CurrentState = UnitState.IDLE;
        survivorBasementState = BasementState.Normal;
        foreach (var part in GetComponentsInChildren<IOnGetInfo>())
        {
            part.OnGetInfo(initInfo);
        }
        AnimationComponent?.SetSkin(SkinName.Normal);
        InitUnitSound();
        if (Health is { } health)
        {
            // Assigned, not added, so a repeated InitUnit does not make a hit or a death count
            // twice.
            health.OnGetHitAction = OnHealthPointUpdate;
            health.OnDieAction = OnUnitDie;
        }
        if (MoveComponent is { } mover)
        {
            mover.DoneMoveAction = Arrived;
        }
        damageDealer ??= GetComponentInChildren<BasementDamageDealer>();
        damageDealer?.SetInfoDealer(this);
    }

    public void IntroBasement() => Drive(introMoveCurve);

    /// <summary>The victory drive rams every zombie on the way.</summary>
    public void WinOutroBasement() => Drive(winMoveCurve, () => damageDealer?.DealDamage(UnitInfo, null));

    public void LoseOutroBasement() => Drive(loseMoveCurve);

    public override void StartMove() => MoveComponent?.StartMove(TargetPos, UnitInfo);

    public override void StopMove()
    {
        // Without a move component the greeting and the idle animation are skipped too.
        if (MoveComponent is null)
        {
            return;
        }
        MoveComponent.StopMove();
        ShowDialogueBoxWithSize(introText);
        Log.Info("Show dialogue box");
        AnimationComponent?.Play(AnimCommand.Idle, true);
    }

    /// <summary>
    /// Chooses the look from the health share left, where 1 is full and also stands for a missing
    /// health component. From Normal, a hit to 0.65 sets the injured skin, plays Hit_2 and stores
    /// Broken; the next hit at 0.5 plays only Hit_1. Below 0.4 the state becomes Burning and the
    /// skin stays as it was. Health that climbs back over a threshold restores that band's skin on
    /// the next update.
    /// </summary>
    public void OnHealthPointUpdate(Unit? killer)
    {
        var p = Health?.GetCurrentPercentHP() ?? 1f;
        var anim = AnimationComponent;
        if (p >= 0.7f)
        {
            if (survivorBasementState != BasementState.Normal)
            {
                anim?.SetSkin(SkinName.Normal);
                survivorBasementState = BasementState.Normal;
            }
            anim?.PlayNotClear(AnimCommand.Hit_1, false);
        }
        else if (p >= 0.4f)
        {
            if (survivorBasementState == BasementState.Broken)
            {
                anim?.PlayNotClear(AnimCommand.Hit_1, false);
            }
            else
            {
                anim?.SetSkin(SkinName.Enjured);
                anim?.PlayNotClear(AnimCommand.Hit_2, false);
                survivorBasementState = BasementState.Broken;
            }
        }
        else
        {
            survivorBasementState = BasementState.Burning;
            anim?.PlayNotClear(AnimCommand.Hit_1, false);
        }
        // The one check per base for the free school bus.
        if (!callOutBus && p <= percentHpActive)
        {
            // Set before Due is asked, so a refusal also uses up the check.
            callOutBus = true;
            if (FreeBus.Due(GameplayManager.TryGetInstance(out var director) ? director.currentChapterInfo : null))
            {
                FreeBus.Call(new Vector3(-9f, 0f, 0f));
            }
        }
    }

    /// <summary>A base lost after the battle ended is not a second ending: a win stays a win.</summary>
    public void OnUnitDie(Unit? killer)
    {
        if (CurrentState == UnitState.DIE)
        {
            return;
        }
        // State and sound come before the battle check, so a base destroyed after a win still
        // counts as dead without failing the level.
        CurrentState = UnitState.DIE;
        PlayUnitSound(UnitSFXType.Dead, false);
        if (!GameplayManager.TryGetInstance(out var director)
            || director.CurrentBattleState is BattleState.Win or BattleState.Lose)
        {
            return;
        }
        // Listeners hear of the loss before the director starts to end the level.
        Observer.Instance.Notify(ObserverKey.OnLose);
        director.LevelFailed();
    }

    public override float GetCurrentHP() => Health?.GetCurrentHP() ?? 0f;

    public override float GetMaxHP() => Health?.GetMaxHP() ?? 0f;

    public override float GetLostHP() => Health?.GetLostHP() ?? 0f;

    protected override void Start()
    {
        _bus.Add(ObserverKey.OnStartWave, _ =>
        {
            ShowDialogueBoxWithSize(startWaveText);
            Log.Info("Show OnStartWave dialogue box");
        });
        _bus.Add(ObserverKey.OnTimeAlmostUp, _ =>
        {
            ShowDialogueBoxWithSize(finalWaveText);
            Log.Info("Show OnTimeAlmostUp dialogue box");
        });
    }

    protected override void OnDestroy() => _bus.RemoveAll();

    /// <summary>
    /// Starts the move first, then the optional action, then the looping run animation and sound.
    /// Without a move component the last three still happen.
    /// </summary>
    private void Drive(CurveMoveInfo curve, Action? beforeAnimation = null)
    {
        MoveComponent?.StartMoveWithCurve(curve, TargetPos, UnitInfo);
        beforeAnimation?.Invoke();
        AnimationComponent?.Play(AnimCommand.Run, true);
        PlayUnitSound(UnitSFXType.Move, true);
    }

    /// <summary>
    /// Called by the mover through DoneMoveAction, which InitUnit sets.
    /// </summary>
    private void Arrived()
    {
        ShowDialogueBoxWithSize(introText);
        AnimationComponent?.PlayNotClear(AnimCommand.Idle, true);
    }
}
