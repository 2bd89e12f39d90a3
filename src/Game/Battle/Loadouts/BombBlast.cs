/*
 * Takes a bomb from the pool, places and activates it, starts its effects, deals the damage and
 * schedules its return. If the pool yields nothing, there is no sound and no damage either.
 */
using System.Numerics;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>The pooled "Bomb": a loud blast at a point that strikes once and goes back to its pool after 2 s.</summary>
public static class BombBlast
{
    public const string PoolName = "Bomb";
    public const string Sound = "bomb_explosion";
    public const float Lifetime = 2f;

    public static void Detonate(Vector3 position, ModifierInfo damage, Action<Vector3>? onKill)
    {
        if (BattleCreateManager.Instance.CreatObjectPrefab(PoolName) is not { } bomb)
        {
            return;
        }
        BattleAudio.Current?.PlayAudio(Sound);
        bomb.Transform.Position = position;
        bomb.SetActive(true);
        PooledEffects.StartAll(bomb);
        if (bomb.GetComponent<ExplosionDamageDealer>() is { } dealer)
        {
            // Assigned on every use, null included, so a reused bomb cannot call the kill action
            // of an earlier blast. It must be in place before DealDamage.
            dealer.ActionOnkill = onKill;
            dealer.DealDamage(damage);
        }
        bomb.GetComponent<AutoDisableComponent>()?.AutoDisable(Lifetime, PoolName);
    }
}
