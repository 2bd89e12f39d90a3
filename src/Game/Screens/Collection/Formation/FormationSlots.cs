/*
 * Copies the saved formation's numbered fields into a new array on each call, so callers can loop
 * by index: index 0 holds position1, or the first main and sub pair.
 */
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>The saved formation read slot by slot.</summary>
public static class FormationSlots
{
    public static int[] Survivors()
    {
        var f = UserFormation.Instance.formationData;
        return [f.position1, f.position2, f.position3, f.position4, f.position5];
    }

    public static (int Main, int Sub)[] Loadouts()
    {
        var f = UserFormation.Instance.formationData;
        return [(f.loadoutMain1, f.loadoutSub1), (f.loadoutMain2, f.loadoutSub2), (f.loadoutMain3, f.loadoutSub3)];
    }
}
