namespace LastBasement.Bench;

/// <summary>One timed stress field: frame mean and p99, bytes per frame, live units, skills fired and its phases.</summary>
internal sealed record StressRun(double Mean, double P99, double Alloc, double Alive, int AllocatingFrames, int SkillFires,
    BattleBenchPhases Phases);
