namespace LastBasement.Game.Battle.Units;

/// <summary>The Witch's power-up as her unit asks for it when she turns aggressive.</summary>
public interface IWitchSkill
{
    void UpdateInfoSkill();
}
