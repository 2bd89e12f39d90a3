namespace LastBasement.Game.Battle.Damage;

/// <summary>The skill that stacks a buff while its unit keeps hitting the same target.</summary>
public interface IDracoCaneSkill
{
    /// <summary>Called at every hit; <paramref name="isNew"/> when the target differs from the previous hit's, or there was none.</summary>
    void UpdateInfoSkill(bool isNew);
}
