/*
 * Checks how the shotgun and the revolver differ in their cycle of raising, shooting, lowering and
 * reloading. The constructor registers a prefab for each model, and the helpers place a gun and a
 * zombie. Tests then advance the gun by firing animation events by hand, since its states change
 * when a clip reports Attack or Done. The order of those events is therefore part of each test.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class GunKindTests : BattleTest
{
    private const int ShotGunModel = 2;
    private const int RevolverModel = 3;
    private readonly BattleWorld _world;

    public GunKindTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            // The pool name comes from the model id, so the id a card carries decides which gun
            // class is created.
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(ShotGunModel), new Prefab("shotgun", () => UnitKit.Gun<ShotGunUnit>(false)));
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(RevolverModel), new Prefab("revolver", () => UnitKit.Gun<RevolverGunUnit>(false)));
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    private RangeUnit Gun(int model, int magazine)
    {
        var card = BattleWorld.Card(cost: 1, range: 4f);
        // Model and magazine must be set before CreateSurvivor, which builds the gun from the
        // card.
        card.masterInfo.modelId = model;
        card.battleInfo.gunMagazine = magazine;
        var gun = (RangeUnit)_world.Creator.CreateSurvivor(card)!;
        gun.Place(-4f);
        return gun;
    }

    private ZombieUnit Zombie(float x)
    {
        var zombie = (ZombieUnit)_world.Creator.CreateZombie(BattleWorld.Zombie(), 1)!;
        zombie.Place(x);
        // This is the flag that marks a zombie as not yet woken.
        zombie.isPrespawn = true;
        return zombie;
    }

    private void Shoot(RangeUnit gun)
    {
        // Attack releases the shot and Done ends the clip; only then does the gun choose its next
        // state.
        gun.Anim().Fire(AnimEvent.Attack);
        gun.Anim().Fire(AnimEvent.Done);
    }

    [Theory]
    [InlineData(ShotGunModel)]
    [InlineData(RevolverModel)]
    public void An_aiming_gun_holds_its_aim_between_shots_and_fires_again_without_raising(int model)
    {
        var gun = Gun(model, magazine: 3);
        Zombie(-2f);
        Host.Step();
        // This Done ends the raising clip, Attack_1. The final check that Attack_1 was played once
        // proves the second shot did not raise the gun again.
        gun.Anim().Fire(AnimEvent.Done);
        Shoot(gun);
        Assert.Equal((UnitState.IDLEATTACK, AnimCommand.Idle_2), (gun.CurrentState, gun.Anim().Current));
        Host.RunFor(gun.delayOnAttack + 0.05f);
        Assert.Equal((UnitState.ATTACK, AnimCommand.Attack_2), (gun.CurrentState, gun.Anim().Current));
        Assert.Single(gun.Anim().Played, AnimCommand.Attack_1);
    }

    [Theory]
    [InlineData(ShotGunModel, true)]
    [InlineData(RevolverModel, false)]
    public void After_the_last_shot_the_shotgun_lowers_its_gun_and_the_revolver_reloads_at_once(int model, bool lowers)
    {
        // A magazine of one makes the first shot the last. The shotgun then needs one more Done,
        // for its lowering clip Attack_3, before it reloads.
        var gun = Gun(model, magazine: 1);
        Zombie(-2f);
        Host.Step();
        gun.Anim().Fire(AnimEvent.Done);
        Shoot(gun);
        Assert.Equal(lowers ? AnimCommand.Attack_3 : AnimCommand.Reload, gun.Anim().Current);
        if (lowers)
        {
            gun.Anim().Fire(AnimEvent.Done);
        }
        Assert.Equal(UnitState.RELOAD, gun.CurrentState);
    }

    [Theory]
    [InlineData(ShotGunModel, -2f, UnitState.IDLE)]
    [InlineData(RevolverModel, -2f, UnitState.ATTACK)]
    [InlineData(RevolverModel, 30f, UnitState.IDLEATTACK)]
    public void After_reloading_the_shotgun_idles_and_the_revolver_shoots_or_aims(int model, float zombieX, UnitState next)
    {
        var gun = Gun(model, magazine: 1);
        var zombie = Zombie(-2f);
        Host.Step();
        gun.Anim().Fire(AnimEvent.Done);
        Shoot(gun);
        if (model == ShotGunModel)
        {
            gun.Anim().Fire(AnimEvent.Done);
        }
        // The zombie is moved while the gun reloads, so the Done below makes the gun choose by the
        // new position. At −2 the revolver fires; at 30, which is 34 away from it, it only aims.
        zombie.Place(zombieX);
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal(next, gun.CurrentState);
        Assert.Equal(0, gun.bulletShootCount);
    }

    [Fact]
    public void A_revolver_with_no_valid_target_after_reloading_aims_and_searches_instead_of_freezing()
    {
        var gun = Gun(RevolverModel, magazine: 1);
        var zombie = Zombie(-2f);
        Host.Step();
        gun.Anim().Fire(AnimEvent.Done);
        Shoot(gun);
        // The state is set by hand, not through damage, so the same zombie can become a valid
        // target again below. The attack after one step shows that the aiming revolver kept
        // searching.
        zombie.CurrentState = UnitState.DIE;
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLEATTACK, gun.CurrentState);
        zombie.CurrentState = UnitState.IDLE;
        Host.Step();
        Assert.Equal(UnitState.ATTACK, gun.CurrentState);
    }
}
