using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A survivor stand-in for flow tests: takes its own record copy and wakes placed zombies, as survivors do.</summary>
internal sealed class CardUnit : Unit
{
    public string? InitName;
    public bool Paused;

    public override void InitUnit(string unitName, UnitInfo initInfo)
    {
        InitName = unitName;
        UnitInfo = new UnitInfo(initInfo);
        GameplayManager.Instance.WakeAllZombieUp();
    }

    public override void PauseUnit() => Paused = true;

    public override void ResumeUnit() => Paused = false;
}
