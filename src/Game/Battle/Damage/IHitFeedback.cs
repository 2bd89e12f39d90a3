using LastBasement.Engine;

namespace LastBasement.Game.Battle.Damage;

/// <summary>What the model shows when a blow lands or misses: numbers, blood, buff marks and effect visuals.</summary>
public interface IHitFeedback
{
    void CreateNumberPrefab(Transform transPos, int value, DamageVisualEffectType effectType);

    void CreateTextPrefab(Transform transPos);

    void CreateBloodPrefab(Transform transPos, DamageType weaponType);

    void CreateBloodOnDiePrefab(Transform transPos, DamageType weaponType);

    void CreateStatEffectPrefab(System.Numerics.Vector3 transPos, ModifierStat modifierStat);

    /// <summary>A visual from its pool, placed by the caller.</summary>
    SceneObject? CreatObjectPrefab(string nameObj);
}
