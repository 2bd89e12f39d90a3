using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>What every health component offers: damage by amount (negative heals) or by record, and its health values.</summary>
public interface IDamageReceive
{
    bool IsReviving { get; }

    bool IsKnockdown { get; }

    Transform BloodTrans { get; }

    UnitInfo? UnitInfo { get; set; }

    void Revive(float damage);

    void ReceiveDamage(Unit? senderUnit, float damage, DamageVisualEffectType effectType);

    void ReceiveDamage(Unit? senderUnit, DamageData damageData);

    float GetCurrentHP();

    float GetMaxHP();

    float GetLostHP();

    float GetCurrentPercentHP();
}
