namespace LastBasement.Tools.ContentGen.Loadouts;

/// <summary>
/// The six loadouts. Costs are insanity, which a Normal battle gathers at roughly 3-6 per zombie and 10
/// per fallen survivor, so the cheapest card is playable after about eight kills.
/// </summary>
internal static class LoadoutCatalog
{
    public const int Zombard = 0;
    public const int DeadEnd = 1;
    public const int Stimulant = 2;
    public const int Sacrifice = 3;
    public const int Overload = 4;
    public const int SchoolBus = 5;

    public static readonly IReadOnlyList<LoadoutSpec> All =
    [
        // Aimed air strike: bomb damage. Side effect: an explosion where the trigger happened.
        new(Zombard, "Zombard", [Param.Raw(60, 8), Param.None, Param.None], 12, 30,
            [Param.Raw(25, 3), Param.None, Param.None]),
        // Energy stops for a window; each zombie killed in it triggers the side effect. Side effect: energy.
        new(DeadEnd, "Dead End", [Param.Raw(8, 0.2), Param.None, Param.None], 20, 40,
            [Param.Raw(3, 0.25), Param.None, Param.None]),
        // Hurts every survivor by a share of its health, one side effect per survivor. Side effect: attack buff (share, seconds).
        new(Stimulant, "Stimulant", [Param.Percent(0.2, 0), Param.None, Param.None], 15, 25,
            [Param.Percent(0.1, 0.005), Param.Raw(8, 0.1), Param.None]),
        // Survivors deployed in the window burn (share of max health per second, for seconds); each death triggers.
        // Side effect: an extra survivor of the given level.
        new(Sacrifice, "Sacrifice", [Param.Raw(10, 0.2), Param.Percent(0.01, 0), Param.Raw(30, 0)], 25, 35,
            [Param.Raw(1, 0.5), Param.None, Param.None]),
        // Burns a share of the base's health for a salvo of side effects (share / share per effect, at most ten).
        // Side effect: heal every survivor by a share of its health.
        new(Overload, "Overload", [Param.Percent(0.2, 0), Param.Percent(0.04, -0.0004), Param.None], 20, 30,
            [Param.Percent(0.1, 0.002), Param.None, Param.None]),
        // The school bus: ram damage and the level of the zombies it frees. Side effect: gold per hit.
        // The base's free bus reads these rows too, at level stage + 1.
        new(SchoolBus, "School Bus", [Param.Raw(80, 10), Param.Raw(1, 0.2), Param.None], 30, 45,
            [Param.Raw(5, 1), Param.None, Param.None]),
    ];
}
