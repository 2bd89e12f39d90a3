/*
 * Acts as the enemy base's unit, turning its health component's callbacks into a hit animation
 * and, at death, a win. InitUnit wires those callbacks, so it has to run before the base can react
 * to damage. OnUnitDie picks its route by the battle state: while playing it notifies OnWin and
 * reports completion itself, and while paused it hands both to GameplayManager through DeferWin.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>The enemy's base: flashes when hit; its fall wins the level (at once while playing, at the next continue while paused).</summary>
public sealed class EnemyBasementUnit : Unit
{
    public BasementHPComponent? healthPointUnit;

    public override IAnimation? AnimationComponent => animationComponent ??= GetComponent<IAnimation>();

    private BasementHPComponent? Health => healthPointUnit.Exists() ? healthPointUnit : healthPointUnit = GetComponent<BasementHPComponent>();

    public override void InitUnit(string unitName, UnitInfo initInfo)
    {
        UnitInfo = new UnitInfo(initInfo);
        CurrentState = UnitState.IDLE;
        foreach (var part in GetComponentsInChildren<IOnGetInfo>())
        {
            part.OnGetInfo(initInfo);
        }
        InitUnitSound();
        if (Health is { } health)
        {
            health.OnGetHitAction = OnHealthPointUpdate;
            health.OnDieAction = OnUnitDie;
        }
    }

    public void OnHealthPointUpdate(Unit? killer) => AnimationComponent?.PlayNotClear(AnimCommand.Hit, false);

    public void OnUnitDie(Unit? killer)
    {
        AnimationComponent?.ResetAllEvent();
        PlayUnitSound(UnitSFXType.Dead, false);
        // A repeated call replays the sound but stops here. The state is set before OnWin goes
        // out, so a listener that calls back in cannot win twice.
        if (CurrentState == UnitState.DIE)
        {
            return;
        }
        CurrentState = UnitState.DIE;
        if (!GameplayManager.TryGetInstance(out var director))
        {
            return;
        }
        // Other states fall through, so a base that falls after a loss does not turn it into a
        // win.
        switch (director.CurrentBattleState)
        {
            case BattleState.Playing:
                // Every "OnWin" listener runs before the level report.
                Observer.Instance.Notify(ObserverKey.OnWin);
                director.LevelCompleted();
                break;
            case BattleState.Pause:
                director.DeferWin();
                break;
        }
    }

    public override float GetCurrentHP() => Health?.GetCurrentHP() ?? 0f;

    public override float GetMaxHP() => Health?.GetMaxHP() ?? 0f;

    public override float GetLostHP() => Health?.GetLostHP() ?? 0f;
}
