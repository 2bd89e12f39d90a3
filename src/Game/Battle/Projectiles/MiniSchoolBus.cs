/*
 * Drives one ramming run, then releases zombies according to how that run went. SetInfoDealer
 * resets the counters and starts the flight; OnTriggerEnter strikes and counts while canDealDamage
 * is on; OnArrived closes the damage window and hands over to animation events, whose "done"
 * starts the Release routine. touchEnemyHit links the two halves, since the contacts counted on
 * the way set how many releases are tried.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>
/// The school bus: it drives to the end of the lane ramming every zombie it touches, then opens and lets out
/// one zombie per touch, and fades. It stays registered until the battle ends instead of going back to a pool.
/// </summary>
public sealed class MiniSchoolBus : Projectile
{
    public const string AnimRun = "run";
    public const string AnimAttack = "attack";
    public const string AnimOpen = "open";
    public const string EventAttack = "attack";
    public const string EventDone = "done";

    public IAnimation? spinesComponent;
    public float damageCurrent;
    public bool canDealDamage;
    public int touchEnemyHit;
    public Action<Vector3>? ActionOnHit;
    public int enemyId;
    public int enemyLevel = 1;
    public float timeDelay = 2f;
    public Transform? spawnTrans;
    public Vector3 targetPos = new(5.2f, 0f, 0f);
    public ParticleEffect? explosionEffect;
    public List<string> damageTargets = [UnitTag.Zombie, UnitTag.Marauder];

    public override IAnimation? AnimationComponent => spinesComponent ??= GetComponent<IAnimation>();

    public override void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
    {
        touchEnemyHit = 0;
        damageCurrent = UnitInfo.battleInfo.meleeDamage;
        AnimationComponent?.Play(AnimRun, true);
        Fly(targetPos);
        canDealDamage = true;
        AnimationComponent?.SetMaterial();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        // A reviving unit, or one with no damage receiver, is passed over and not counted.
        if (!canDealDamage || !damageTargets.Contains(other.SceneObject.Tag)
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false } receiver)
        {
            return;
        }
        Ram(receiver);
        // Counted after Ram whatever its roll gave, so a missed zombie still adds one to the
        // release.
        touchEnemyHit++;
        ActionOnHit?.Invoke(other.Transform.Position);
    }

    /// <summary>The reduced damage is kept, so each zombie further down the lane is struck with what is left.</summary>
    private void Ram(IDamageReceive receiver)
    {
        if (receiver.UnitInfo is not { } target || !HitRoll.Lands(UnitInfo.battleInfo.accuracy, receiver, target))
        {
            return;
        }
        // A miss returns above and leaves damageCurrent as it was; a landed blow writes its result
        // back for the next zombie.
        damageCurrent = FormulaGlobal.RealDamage(damageCurrent, UnitInfo.battleInfo.meleePenetration, target.resistanceEffectInfo.meleeResistance);
        receiver.ReceiveDamage(this, damageCurrent, DamageVisualEffectType.Normal);
    }

    protected override void OnArrived()
    {
        var anim = AnimationComponent;
        anim?.SetEvent(EventAttack, () =>
        {
            explosionEffect?.Play();
            anim.LayerOrder = -1;
        });
        // Handlers are cleared before the open clip plays, so a "done" from that clip cannot start
        // a second Release.
        anim?.SetEvent(EventDone, () =>
        {
            anim.ResetAllEvent();
            anim.Play(AnimOpen, false);
            StartRoutine(Release());
        });
        anim?.Play(AnimAttack, false);
        // From here contacts neither hurt nor count, so touchEnemyHit is settled before Release
        // reads it.
        canDealDamage = false;
        if (UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.BusSave) is { isNew: true })
        {
            Observer.Instance.Notify(ObserverKey.FirstUseBusLoadout);
        }
    }

    private IEnumerator Release()
    {
        // Without a unit registry the difficulty is null and enemyId stays as set; difficulty 2
        // turns it into 3.
        enemyId = ReleasedEnemyId(SceneServices.TryGetCurrent<IUnitRegistry>(out var director) ? director.Difficulty : null, enemyId);
        // With touchEnemyHit 3 and timeDelay 2, zombies are due at 0, 2 and 4 seconds and the fade
        // at 8, because the last zombie is followed by two waits. A count of 0 reaches the fade
        // after one wait.
        for (var i = 0; i < touchEnemyHit; i++)
        {
            if (Utils.GetZombieInfoFromMasterData(enemyId, enemyLevel) is { } zombie && SceneServices.TryGetCurrent<IUnitSpawner>(out var creator))
            {
                creator.CreateZombie(zombie, spawnTrans?.Position ?? Transform.Position);
            }
            yield return Wait.Seconds(timeDelay);
        }
        yield return Wait.Seconds(timeDelay);
        AnimationComponent?.FadeMaterial();
    }

    /// <summary>The released zombies by difficulty; an unknown difficulty keeps the set id.</summary>
    public static int ReleasedEnemyId(int? difficulty, int current) => difficulty switch
    {
        3 => 6,
        2 => 3,
        1 => 0,
        _ => current,
    };
}
