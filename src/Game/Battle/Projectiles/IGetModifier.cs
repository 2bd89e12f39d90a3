using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>A bullet that carries its shooter's skill extras for one flight.</summary>
public interface IGetModifier
{
    void SetModifier(List<ModifierInfo>? modifiers);

    void DisableModifier();
}
