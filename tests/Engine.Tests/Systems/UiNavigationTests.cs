/*
 * Pushes pages and modals onto UI containers and checks clicks, fades and positions during and
 * after their transitions. The constructor registers two prefabs whose button counts clicks in a
 * shared field. Tests push by key, step a few frames to stop midway, and call Settle to run the
 * transition to its end before checking the final state.
 */
using System.Numerics;
using LastBasement.Engine.Input.Components;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>Screen containers on UI canvases with the engine services: input during transitions and the screens' fades.</summary>
public sealed class UiNavigationTests : GameTest
{
    private const string ShopKey = "Prefabs/Shop.prefab";
    private const string NoticeKey = "Prefabs/Notice.prefab";
    private int _clicks;

    public UiNavigationTests()
    {
        Register<ShopPage>(ShopKey, "Shop");
        Register<NoticeModal>(NoticeKey, "Notice");
    }

    [Fact]
    public void Pointer_input_is_blocked_during_a_push_transition_and_flows_after()
    {
        var pages = UiScreens.PageContainer("Pages");
        // The returned result is discarded rather than awaited, because the transition only moves
        // on as the test steps frames.
        _ = pages.Push(ShopKey, playAnimation: true);
        Game.Step(3);
        Assert.True(pages.IsInTransition);

        var button = pages.Pages[0].GetComponentInChildren<Button>()!;
        Click(button.Rect.ScreenRect.Center); // where the sliding button is now
        Assert.Equal(0, _clicks);

        // The same button is clicked again after the transition, which shows that the first click
        // was blocked and hadn't simply missed.
        Settle();
        Click(button.Rect.ScreenRect.Center);
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// Without the mask the click reaches the unit even though a transition is running, so it is
    /// the mask and not the container that shields the world.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_transition_mask_keeps_a_press_from_the_world_during_a_transition(bool withMask, int worldClicks)
    {
        if (withMask)
        {
            UiScreens.TransitionMask();
        }
        var unit = new SceneObject("unit");
        unit.Transform.Position = new Vector3(-5f, 3f, 0f);
        unit.AddComponent<CircleCollider>().Radius = 0.5f;
        var clicked = 0;
        unit.AddComponent<WorldClickable>().Clicked += _ => clicked++;
        var pages = UiScreens.PageContainer("Pages");
        _ = pages.Push(ShopKey, playAnimation: true);
        Game.Step(2);

        // The click point is worked out from the unit's world position, so it hits the unit
        // whatever the camera's view.
        Click(Services.Camera.WorldToScreen(new Vector2(-5f, 3f)));

        Assert.Equal(worldClicks, clicked);
    }

    /// <summary>
    /// A time scale of 0 must give the same halfway state as 1, so a screen can still open while
    /// the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_pushed_ui_screen_fades_in_on_unscaled_time(float timeScale)
    {
        Time.TimeScale = timeScale;
        var pages = UiScreens.PageContainer("Pages");
        _ = pages.Push(ShopKey, playAnimation: true);
        Game.Step(9); // the load frame, then half of the slide
        var page = pages.Pages[0];
        var group = page.GetComponent<CanvasGroup>()!;

        // The range is wide on purpose: it shows that the fade is under way without fixing the
        // easing curve.
        Assert.InRange(group.Alpha, 0.3f, 0.95f);
        Assert.InRange(page.GetComponent<UiRect>()!.ScreenRect.X, 1f, 479f);

        Settle();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new ScreenRect(0f, 0f, 1920f, 1080f), page.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void A_modal_rising_in_starts_lower_on_screen()
    {
        var modals = UiScreens.ModalContainer("Modals");
        _ = modals.Push(NoticeKey, playAnimation: true);
        Game.Step(3);

        // Screen y grows downwards, so a value above 0 means the modal is still below its resting
        // place.
        Assert.InRange(modals.Modals[0].GetComponent<UiRect>()!.ScreenRect.Y, 1f, 59f);
        Settle();
        Assert.Equal(0f, modals.Modals[0].GetComponent<UiRect>()!.ScreenRect.Y);
    }

    /// <summary>
    /// The prefab holds a function that builds the screen afresh, with the component T that makes
    /// it a page or modal. The centred button adds to the test's own counter, so clicks on any
    /// screen registered here are summed.
    /// </summary>
    private void Register<T>(string key, string name)
        where T : Behaviour, new() =>
        Engine.Assets.Register(new Prefab(key, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<T>();
            UiScreens.Root(root);
            var button = UiBuilder.Button(root.Transform, "Button", "OK");
            button.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(300f, 120f));
            button.AddListener(() => _clicks++);
            return root;
        }));

    /// <summary>
    /// Stops after 120 frames at most, so a transition that never ends fails the assertion instead
    /// of hanging the test run. The extra frame at the end lets the finished state take effect
    /// before a test clicks or measures.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 120 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Game.Step();
        }
        Assert.False(ScreenNavigation.IsAnyInTransition, "a transition never ended");
        Game.Step();
    }

    /// <summary>
    /// Press and release get a frame each, so the input phase sees both the button going down and
    /// its coming up.
    /// </summary>
    private void Click(Vector2 at)
    {
        Game.Input.Press(at);
        Game.Step();
        Game.Input.Release(at);
        Game.Step();
    }

    private sealed class ShopPage : Page;

    private sealed class NoticeModal : Modal;
}
