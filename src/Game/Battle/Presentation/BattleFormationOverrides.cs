namespace LastBasement.Game.Battle.Presentation;

/// <summary>Launch options that replace the saved formation's survivors or loadout pairs for one run.</summary>
public sealed record BattleFormationOverrides(IReadOnlyList<int>? Survivors, IReadOnlyList<(int Main, int Sub)>? Loadouts);
