using LastBasement.Engine;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The maxed look of a panel: its seal shown and the objects that act on the next step hidden.</summary>
internal static class MaxedObjects
{
    public static void Apply(bool isMax, SceneObject maxedGO, IEnumerable<SceneObject> maxedDisableGOs)
    {
        GO.SetActive(maxedGO, isMax);
        foreach (var item in maxedDisableGOs)
        {
            GO.SetActive(item, !isMax);
        }
    }
}
