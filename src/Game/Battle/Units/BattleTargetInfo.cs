namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The tags an actor looks for as targets. Record copies share the list, so nobody changes a list in
/// place: a unit that changes sides gets a new one.
/// </summary>
public struct BattleTargetInfo
{
    public List<string>? targets;
}
