/*
 * Follows one sheet presenter from registration to the destruction of its sheet. The presenter is
 * attached in the load callback of sheet A, while sheet B exists only to push A out of view. The
 * same state must reach the hooks and the root view, and is disposed once.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Framework;

public sealed class SheetPresenterTests : FrameworkTest
{
    [Fact]
    public void A_sheet_presenter_hands_its_state_to_the_sheet_and_disposes_it_with_the_sheet()
    {
        RegisterSheetLayout("Prefabs/SheetA.prefab");
        RegisterSheetLayout("Prefabs/SheetB.prefab");
        var sheets = new SceneObject("Sheets").AddComponent<SheetContainer>();
        TestSheetPresenter? presenter = null;
        TypedTestSheet? sheet = null;
        var a = sheets.Register("Prefabs/SheetA.prefab", loaded =>
        {
            sheet = (TypedTestSheet)loaded.sheet;
            presenter = new TestSheetPresenter(sheet);
            presenter.Initialize();
            presenter.AddTo(sheet.SceneObject);
        });
        var b = sheets.Register("Prefabs/SheetB.prefab");
        // WhenAll returns the ids in the order of its tasks, whichever load ends first, so ids[0]
        // belongs to sheet A.
        var ids = RunUntil(Task.WhenAll(a, b));

        RunUntil(sheets.Show(ids[0], false));
        RunUntil(sheets.Show(ids[1], false));
        // Destroying the container takes its sheets with it, which disposes the presenter; the
        // step afterwards lets the destruction take effect.
        SceneObject.Destroy(sheets.SceneObject);
        Host.Step();

        var state = presenter!.Seen[0].State;
        Assert.Equal(new[] { "ViewDidLoad", "ViewWillEnter", "ViewDidExit" }, presenter.Seen.Select(s => s.Hook));
        Assert.All(presenter.Seen, seen => Assert.Same(state, seen.State));
        Assert.Same(state, Assert.Single(sheet!.root.BoundStates));
        Assert.Equal(1, state.Disposals);
        Assert.True(presenter.IsDisposed);
    }
}
