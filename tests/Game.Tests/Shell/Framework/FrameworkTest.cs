/*
 * Sets up the scene that the presenter and typed screen tests share, on top of the shell test
 * host. The constructor registers the layouts and creates the page container; a test then pushes
 * the typed page, covers and uncovers it, and reads what presenters and root views recorded. The
 * helpers push and pop with animation and call Settle before they return, so a test sees the
 * finished state.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Framework;

/// <summary>
/// A page container with typed page layouts "Prefabs/Typed.prefab" (and "Prefabs/TypedNow.prefab", bound in
/// its load event) whose root view is a child object, and a plain page "Prefabs/Cover.prefab" to cover them.
/// </summary>
public abstract class FrameworkTest : ShellTest
{
    protected const string TypedKey = "Prefabs/Typed.prefab";
    protected const string TypedNowKey = "Prefabs/TypedNow.prefab";
    protected const string CoverKey = "Prefabs/Cover.prefab";

    protected FrameworkTest()
    {
        // The journal is static on TestViewState, so it has to be set before a test creates a
        // state, and Dispose clears it so that later states don't write to a finished test's list.
        TestViewState.Journal = Journal;
        RegisterLayout<TypedTestPage>(TypedKey, WithRootView);
        RegisterLayout<TypedTestPage>(TypedNowKey, (root, page) =>
        {
            WithRootView(root, page);
            page.Timing = LastBasement.Game.Shell.Framework.ViewInitializationTiming.Initialize;
        });
        RegisterLayout<TestPage>(CoverKey);
        Pages = new SceneObject("Pages").AddComponent<PageContainer>();
    }

    protected PageContainer Pages { get; }

    public override void Dispose()
    {
        TestViewState.Journal = null;
        base.Dispose();
    }

    /// <summary>Pushes the typed page with a presenter made the way the navigation service makes one.</summary>
    protected TestPagePresenter PushWithPresenter(bool replacesCleanup = false)
    {
        TestPagePresenter? presenter = null;
        Pages.Push(TypedKey, true, onLoad: loaded =>
        {
            // The presenter is created and initialised in onLoad, early enough to receive
            // ViewDidLoad. AddTo ties its disposal to the page's scene object.
            presenter = new TestPagePresenter((TypedTestPage)loaded.page, null, Journal) { ReplacesCleanup = replacesCleanup };
            presenter.Initialize();
            presenter.AddTo(loaded.page.SceneObject);
        });
        Settle();
        return presenter!;
    }

    /// <summary>
    /// The cast fails while the plain cover page is on top, so tests take the page before they call
    /// Cover.
    /// </summary>
    protected TypedTestPage TopTyped => (TypedTestPage)Pages.Pages[^1];

    protected void Cover()
    {
        Pages.Push(CoverKey, true);
        Settle();
    }

    protected void Uncover()
    {
        Pages.Pop(true);
        Settle();
    }

    private static void WithRootView<TScreen>(SceneObject root, TScreen screen)
        where TScreen : class
    {
        // The view is parented to the page or sheet root and then assigned by the screen's type,
        // as the two screen classes each have their own root field.
        var view = new SceneObject("RootView", root.Transform).AddComponent<TestRootView>();
        switch (screen)
        {
            case TypedTestPage page:
                page.root = view;
                break;
            case TypedTestSheet sheet:
                sheet.root = view;
                break;
        }
    }

    protected static void RegisterSheetLayout(string key) => RegisterLayout<TypedTestSheet>(key, WithRootView);
}
