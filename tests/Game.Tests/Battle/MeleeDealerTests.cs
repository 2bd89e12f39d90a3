/*
 * Compares the ordinary melee dealer with the Famish one against standing and knocked-down
 * targets. An attack is armed with SetInfoDealer and DealDamage, and the simulated trigger contact
 * then delivers it to the victim's health.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class MeleeDealerTests : BattleTest
{
    /// <summary>
    /// A hit takes 10 of 100 points. The ordinary dealer leaves a knocked-down target at 100, and
    /// the Famish dealer brings it to 90 as well.
    /// </summary>
    [Theory]
    [InlineData(false, UnitState.IDLE, 90f)]
    [InlineData(false, UnitState.KNOCKDOWN, 100f)]
    [InlineData(true, UnitState.IDLE, 90f)]
    [InlineData(true, UnitState.KNOCKDOWN, 90f)]
    public void Only_the_Famish_bite_strikes_a_knocked_down_target(bool famish, UnitState state, float left)
    {
        var attacker = new SceneObject("attacker").AddComponent<ProbeUnit>();
        attacker.UnitInfo.battleInfo.meleeDamage = 10f;
        // Full accuracy keeps a miss from deciding the result.
        attacker.UnitInfo.battleInfo.accuracy = 1f;
        var victim = new SceneObject(UnitTag.Survivor).AddComponent<ProbeUnit>();
        var health = victim.AddComponent<ZombieHPComponent>();
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = 100f } });
        victim.CurrentState = state;
        var body = new SceneObject("hitbox");
        MeleeDamageDealer dealer = famish ? body.AddComponent<FamishMeleeDamageDealer>() : body.AddComponent<MeleeDamageDealer>();
        dealer.SetInfoDealer(attacker);
        dealer.DealDamage(attacker.UnitInfo, victim);
        body.RaiseTriggerEnter(health);
        Assert.Equal(left, health.GetCurrentHP(), 3);
    }
}
