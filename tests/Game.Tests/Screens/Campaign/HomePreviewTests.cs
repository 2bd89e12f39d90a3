/*
 * Sets a formation with gaps and an unknown survivor in the save, opens the home page and reads
 * its preview widgets in child order. An active holder marks a preview standing empty, while an
 * inactive one means that a survivor's skeleton is shown.
 */
using LastBasement.Engine;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The home page's formation previews, from the formation in the save.</summary>
public sealed class HomePreviewTests
{
    [Fact]
    public void Occupied_slots_come_first_in_slot_order_a_survivor_without_a_row_stands_empty_among_them_then_the_free_slots()
    {
        using var f = new ShopScreens();
        // Here -1 marks a free slot and 99 a survivor without a table row. Slots 2, 3 and 4
        // therefore come first as survivor 0, an empty stand and survivor 3, followed by the free
        // slots 1 and 5.
        var formation = UserFormation.Instance.formationData;
        (formation.position1, formation.position2, formation.position3, formation.position4, formation.position5) = (-1, 0, 99, 3, -1);
        f.Service.HomeLoadingPageShown();
        f.Settle();
        var container = f.Top<HomeView>().formationPreviewContainer;

        var previews = Enumerable.Range(0, container.ChildCount)
            .Select(i => container.GetChild(i).SceneObject)
            .Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<UnitPreviewView>()!)
            .ToList();
        Assert.Equal([false, true, false, true, true], previews.Select(p => p.holder.ActiveSelf));
        Assert.Equal(["Spines/ske_char_0", "Spines/ske_char_3"],
            previews.Where(p => !p.holder.ActiveSelf).Select(p => p.skeletonGraphic.Data!.Name));
        Assert.All(previews.Where(p => !p.holder.ActiveSelf), p =>
        {
            Assert.Equal("idle_lobby", p.skeletonGraphic.Animation);
            Assert.True(p.skeletonGraphic.Loop);
        });
        // The unknown survivor must be reported exactly once.
        Assert.Single(f.Log.Errors, e => e.Contains(" 99", StringComparison.Ordinal));
    }
}
