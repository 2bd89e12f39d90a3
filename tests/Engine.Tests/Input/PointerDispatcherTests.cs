/*
 * Checks which target the PointerDispatcher sends pointer events to, and in what order. Frame sets
 * the scripted source, updates the InputState from it and dispatches against the camera, so each
 * call is one whole frame; Click is a press frame followed by a release frame. The Box targets
 * record the events they receive, and the tests compare those records.
 */
using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Input;

public sealed class PointerDispatcherTests
{
    private readonly ScriptedInputSource _source = new();
    private readonly InputState _input = new();
    private readonly PointerDispatcher _dispatcher = new();
    private readonly WorldCamera _camera = new();

    [Theory]
    [InlineData(500f, 500f, true)] // released on the target it was pressed on
    [InlineData(900f, 500f, false)] // released elsewhere
    public void Click_needs_the_release_on_the_pressed_target(float releaseX, float releaseY, bool clicked)
    {
        var button = new Box("button", new Vector2(400, 400), new Vector2(600, 600));
        _dispatcher.Register(button, PointerSpace.Ui);

        Frame(press: true, 500, 500);
        Frame(press: false, releaseX, releaseY);

        // When the release is elsewhere, the box first loses the hover and then still gets the
        // "up", since it took the press; only the click is withheld.
        Assert.Equal(clicked ? "enter down up click" : "enter down exit up", string.Join(' ', button.Events));
    }

    /// <summary>
    /// The higher priority wins, also below zero, where -1 beats -2. On a tie the box registered
    /// last is on top.
    /// </summary>
    public static TheoryData<int, int, string> Overlaps => new()
    {
        // priorities of the first and second registered UI box, the box that gets the click
        { 0, 0, "second" },
        { 5, 0, "first" },
        { 0, 5, "second" },
        { -1, -2, "first" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_topmost_ui_target_takes_the_pointer(int firstPriority, int secondPriority, string winner)
    {
        var first = new Box("first", Vector2.Zero, new Vector2(800, 800), firstPriority);
        var second = new Box("second", new Vector2(100, 100), new Vector2(900, 900), secondPriority);
        _dispatcher.Register(first, PointerSpace.Ui);
        _dispatcher.Register(second, PointerSpace.Ui);

        // The point (400, 400) lies inside both boxes, so only the ranking can decide between
        // them.
        Click(400, 400);

        var (won, lost) = winner == "first" ? (first, second) : (second, first);
        Assert.Contains("click", won.Events);
        Assert.Empty(lost.Events);
    }

    [Fact]
    public void Ui_covers_world_targets_even_with_a_lower_priority()
    {
        // The panel covers the left part of the screen up to x = 960 and has the lower priority by
        // far, so only its UI space can put it ahead of the car.
        var panel = new Box("panel", new Vector2(0, 0), new Vector2(960, 1080), priority: -100);
        // The world box spans the whole default view.
        var car = new Box("car", new Vector2(-50, -50), new Vector2(50, 50), priority: 100);
        _dispatcher.Register(car, PointerSpace.World);
        _dispatcher.Register(panel, PointerSpace.Ui);

        Click(100, 100);
        Assert.Contains("click", panel.Events);
        Assert.Empty(car.Events);
        Assert.True(_dispatcher.IsOverUi);

        // x = 1500 is right of the panel's edge, so the pointer falls through to the world.
        Click(1500, 100);
        Assert.Contains("click", car.Events);
        Assert.False(_dispatcher.IsOverUi);
    }

    [Fact]
    public void World_targets_are_tested_in_world_units()
    {
        _camera.Position = new Vector2(10f, 0f);
        var car = new Box("car", new Vector2(9.5f, -0.5f), new Vector2(10.5f, 0.5f));
        _dispatcher.Register(car, PointerSpace.World);

        // Screen point (960, 540) maps to the camera's position, (10, 0), which is the middle of
        // the car. The click at x = 100 lands far to the left of it and must miss.
        Click(960, 540);
        Click(100, 540);

        Assert.Equal(1, car.Events.Count(e => e == "click"));
        Assert.Equal(new Vector2(10f, 0f), car.LastWorldPoint);
    }

    [Fact]
    public void An_unregistered_target_gets_nothing_more()
    {
        var button = new Box("button", Vector2.Zero, new Vector2(100, 100));
        _dispatcher.Register(button, PointerSpace.Ui);
        Frame(press: true, 50, 50);

        _dispatcher.Unregister(button);
        // The box took the press, yet after leaving the dispatcher it gets no exit, up or click
        // for it.
        Frame(press: false, 50, 50);

        Assert.Equal("enter down", string.Join(' ', button.Events));
        Assert.Null(_dispatcher.Hovered);
    }

    private void Click(float x, float y)
    {
        Frame(press: true, x, y);
        Frame(press: false, x, y);
    }

    /// <summary>
    /// The source must be set before Update and Update must come before Dispatch, or the dispatcher
    /// would work from the previous frame's input.
    /// </summary>
    private void Frame(bool press, float x, float y)
    {
        _source.Pointer = new Vector2(x, y);
        _source.PointerDown = press;
        _input.Update(_source);
        _dispatcher.Dispatch(_input, _camera);
    }

    /// <summary>
    /// The corners are in screen or world units, depending on the space the box is registered in.
    /// Edges count as inside.
    /// </summary>
    private sealed class Box(string name, Vector2 min, Vector2 max, int priority = 0) : IPointerTarget
    {
        public List<string> Events { get; } = new();

        public Vector2 LastWorldPoint { get; private set; }

        public int PointerPriority => priority;

        public bool ContainsPoint(Vector2 point) =>
            point.X >= min.X && point.Y >= min.Y && point.X <= max.X && point.Y <= max.Y;

        public void OnPointerEnter(in PointerEvent e) => Events.Add("enter");

        public void OnPointerExit(in PointerEvent e) => Events.Add("exit");

        public void OnPointerDown(in PointerEvent e) => Events.Add("down");

        public void OnPointerUp(in PointerEvent e) => Events.Add("up");

        public void OnPointerClick(in PointerEvent e)
        {
            Events.Add("click");
            LastWorldPoint = e.WorldPosition;
        }

        public override string ToString() => name;
    }
}
