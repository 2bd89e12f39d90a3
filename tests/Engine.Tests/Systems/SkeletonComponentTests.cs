/*
 * Drives SkeletonAnimation through whole game frames and checks its timing, its drawn shapes, how
 * its rig is loaded and when it is culled. The constructor registers the fixture rig and makes one
 * figure that the tests share as a starting point. Most drawing tests call DrawnPositions, which
 * steps a frame and reads shape positions back from the world queue, once before and once after a
 * change. The rig loading tests instead point the content root at a temporary folder and delete it
 * afterwards.
 */
using System.Numerics;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tests.Animation;

namespace LastBasement.Engine.Tests.Systems;

public sealed class SkeletonComponentTests : GameTest
{
    private readonly SkeletonAnimation _figure;

    /// <summary>
    /// The rig has to be registered before Figure runs, because Initialize looks it up by key.
    /// </summary>
    public SkeletonComponentTests()
    {
        Game.Loop.Assets.Register(RigFixtures.Key, RigFixtures.Data);
        _figure = Figure("figure");
    }

    /// <summary>
    /// The last value is the number of walk events expected in ten frames of 0.1 s. At full speed
    /// that covers 1 s and five events; at half speed the track reaches 0.5 s and passes only those
    /// at 0, 0.25 and 0.5. The freezing cases expect 0, so not even the event at time 0 may fire.
    /// </summary>
    public static TheoryData<string, Action<SkeletonAnimation>, int> Freezes => new()
    {
        { "playing", _ => { }, 5 },
        { "time scale 0", _ => Time.TimeScale = 0f, 0 },
        { "disabled", s => s.Enabled = false, 0 },
        { "object inactive", s => s.SceneObject.SetActive(false), 0 },
        { "destroyed", s => SceneObject.Destroy(s.SceneObject), 0 },
        { "half speed", _ => Time.TimeScale = 0.5f, 3 },
    };

    [Fact]
    public void Events_fire_in_the_animation_phase()
    {
        // The two marks bracket the skeleton system: one runs in an earlier phase, the other later
        // in the same phase. An event between them in the journal must have fired while skeletons
        // were updated.
        Game.Loop.AddSystem(FramePhase.Modules, new PhaseMark(Journal, "before animation"));
        Game.Loop.AddSystem(FramePhase.Animation, new PhaseMark(Journal, "after skeletons"));
        var walk = _figure.State.SetAnimation(0, "walk", loop: true);
        walk.Event += name => Journal.Add(name);

        // One frame of 0.1 s covers only the "left" event at time 0; the next one, "right", is due
        // at 0.25.
        Game.Step(1, 0.1f);

        Assert.Equal(["before animation", "left", "after skeletons"], Journal.Entries);
    }

    [Theory]
    [MemberData(nameof(Freezes))]
    public void The_walk_cycle_advances_only_while_active_enabled_and_time_runs(string why, Action<SkeletonAnimation> change, int expectedEvents)
    {
        var walk = _figure.State.SetAnimation(0, "walk", loop: true);
        var events = 0;
        walk.Event += _ => events++;

        // Applied after the animation is set but before the first frame, so the whole second runs
        // under the change.
        change(_figure);
        // 1 s of walking: "left" at 0, 0.5 and 1, "right" at 0.25 and 0.75.
        Game.Step(10, 0.1f);

        Assert.True(expectedEvents == events, $"{why}: {events} events");
    }

    [Fact]
    public void A_paused_skeleton_resumes_where_it_stopped()
    {
        var walk = _figure.State.SetAnimation(0, "walk", loop: true);
        Game.Step(2, 0.1f);
        // The time is read from the track entry itself, so the later checks don't depend on how
        // the first two frames added up.
        var time = walk.TrackTime;
        _figure.Enabled = false;
        Game.Step(5, 0.1f);
        Assert.Equal(time, walk.TrackTime);

        _figure.Enabled = true;
        Game.Step(1, 0.1f);

        // Only the one new frame is added. A jump by the five disabled frames would give 0.6 more
        // instead of 0.1.
        Assert.Equal(time + 0.1f, walk.TrackTime, 4);
    }

    [Fact]
    public void A_negative_x_scale_mirrors_the_drawn_figure_about_its_object()
    {
        _figure.Transform.Position = new Vector3(2f, 0f, 0f);
        var upright = DrawnPositions();

        _figure.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var mirrored = DrawnPositions();

        Assert.Equal(upright.Length, mirrored.Length);
        for (var i = 0; i < upright.Length; i++)
        {
            // Mirroring about the object at x = 2 sends x to 2 - (x - 2), which is 4 - x: a shape
            // at 2.5 lands at 1.5. The heights stay as they were.
            Assert.Equal(4f - upright[i].X, mirrored[i].X, 3);
            Assert.Equal(upright[i].Y, mirrored[i].Y, 3);
        }
    }

    [Fact]
    public void Fade_and_sorting_reach_every_drawn_shape()
    {
        // A full fade brings the fill's alpha to 0, which is how this figure's shapes are told
        // from the other's below.
        _figure.Material.SetFloat(MaterialParameters.FadeAmount, 1f);
        _figure.SortingLayerName = SortingLayer.DefaultDiedName;
        // The low order would put this figure first if order were compared before layer, so the
        // test also shows that the layer decides.
        Figure("other").SortingOrder = -5;

        Game.Step();

        var queue = Services.Queue;
        var shapes = queue.WorldEntries.ToArray().Select(e => queue.GetShape(e.Index)).ToArray();
        Assert.NotEmpty(shapes);
        // The faded figure is on the layer behind, so its shapes come first.
        var faded = shapes.TakeWhile(s => s.Fill.A == 0).Count();
        // Both figures use the same rig and draw equally many shapes, so exactly the first half
        // must be faded. A shape that missed the fade or the layer would end the run early.
        Assert.Equal(shapes.Length / 2, faded);
    }

    [Fact]
    public void Turning_the_object_turns_the_drawn_figure_about_it_and_back()
    {
        _figure.Transform.Position = new Vector3(1f, 0f, 0f);
        var upright = DrawnPositions();

        _figure.Transform.Rotation = 90f;
        var turned = DrawnPositions();
        _figure.Transform.Rotation = 0f;

        Assert.Equal(upright.Length, turned.Length);
        for (var i = 0; i < upright.Length; i++)
        {
            // A quarter turn takes an offset (x - 1, y) from the object at (1, 0) to (-y, x - 1).
            // Adding the object's position back gives (1 - y, x - 1).
            Assert.Equal(1f - upright[i].Y, turned[i].X, 3);
            Assert.Equal(upright[i].X - 1f, turned[i].Y, 3);
        }
        // Compared without tolerance: turning back must restore the very same positions, with no
        // drift left from the turn.
        Assert.Equal(upright, DrawnPositions());
    }

    /// <summary>
    /// A null text means that no file is written at all. The truncated rig breaks off halfway
    /// through its JSON, while the malformed one parses as JSON but has a slot on a bone that isn't
    /// in its list.
    /// </summary>
    public static TheoryData<string, string?> BadRigs => new()
    {
        { "missing", null },
        { "truncated", RigFixtures.Rig[..(RigFixtures.Rig.Length / 2)] },
        { "malformed", """{ "bones": [{ "name": "root" }], "slots": [{ "name": "s", "bone": "nowhere" }] }""" },
    };

    [Theory]
    [MemberData(nameof(BadRigs))]
    public void A_rig_that_is_missing_or_malformed_is_one_error_and_a_plain_shape_stands_in(string why, string? text)
    {
        var root = Directory.CreateTempSubdirectory("rigs");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Spines"));
            var file = Path.Combine(root.FullName, "Spines", "ske_bad.json");
            if (text is not null)
            {
                File.WriteAllText(file, text);
            }
            // Must come before the figures initialize, since that is when the rig's file is looked
            // for.
            AppPaths.OverrideContentRoot(root.FullName);
            using var log = Logging.Log.Capture();

            // Three figures ask for the same bad key, so the single error expected below shows
            // that a failure is reported once per rig, not once per figure or per frame.
            var figures = Enumerable.Range(0, 3).Select(i => new SceneObject("bad " + i).AddComponent<SkeletonAnimation>()).ToList();
            foreach (var figure in figures)
            {
                figure.SkeletonDataKey = "Spines/ske_bad";
                figure.Initialize(overwrite: false);
                // The skin and animations are asked for although the rig didn't load; the calls
                // must neither throw nor log a second error.
                figure.Skeleton.SetSkin("1");
                figure.State.SetAnimation(0, "attack", loop: false);
                figure.State.SetAnimation(1, "walk", loop: true);
            }
            Game.Step(30, 0.1f);

            var error = Assert.Single(log.Errors);
            Assert.Contains("Spines/ske_bad", error);
            Assert.Contains(file, error);
            Assert.All(figures, f => Assert.True(f.Skeleton.Data.StandsIn, why));
            Assert.Same(figures[0].Skeleton.Data, figures[2].Skeleton.Data);
            var queue = Services.Queue;
            Assert.Contains(queue.WorldEntries.ToArray(), e => queue.GetShape(e.Index).Fill.A > 0);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Rigs_load_lazily_from_the_content_folder_by_key()
    {
        var root = Directory.CreateTempSubdirectory("rigs");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Spines"));
            // The key used below is this path relative to the content root, without the extension.
            File.WriteAllText(Path.Combine(root.FullName, "Spines", "ske_char_file.json"), RigFixtures.Rig);
            AppPaths.OverrideContentRoot(root.FullName);
            var figure = new SceneObject("from file").AddComponent<SkeletonAnimation>();
            figure.SkeletonDataKey = "Spines/ske_char_file";

            // Nothing registers this rig by hand, so finding its bone afterwards shows that
            // Initialize read the file and left the result in the assets under its key.
            figure.Initialize(overwrite: false);

            Assert.NotNull(figure.Skeleton.FindBone("arm"));
            Assert.True(Game.Loop.Assets.Contains("Spines/ske_char_file"));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Initialize_with_overwrite_starts_a_reused_figure_over()
    {
        _figure.State.SetAnimation(0, "walk", loop: true);
        _figure.Skeleton.SetSkin("1");
        _figure.Material.SetFloat(MaterialParameters.FadeAmount, 0.5f);

        // Unlike the overwrite: false used when a figure is first set up, this clears the running
        // track, the skin and the fade, so nothing of its earlier use is left.
        _figure.Initialize(overwrite: true);

        Assert.Null(_figure.State.GetCurrent(0));
        Assert.Null(_figure.Skeleton.Skin);
        Assert.Equal(0f, _figure.Skeleton.FadeAmount);
    }

    // How far the figure's box stands beyond an edge of the view: a sliver inside still draws the whole figure.
    public static TheoryData<string, float, bool> EdgeGaps => new()
    {
        { "left", -0.05f, true },
        { "left", 0.5f, false },
        { "top", -0.05f, true },
        { "top", 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(EdgeGaps))]
    public void A_figure_is_drawn_whole_while_any_of_it_is_in_view(string edge, float gap, bool drawn)
    {
        // Counted while the figure is in view at the origin, as the number to expect whenever it
        // is drawn at all.
        var whole = DrawnPositions().Length;
        Assert.True(_figure.Skeleton.TryGetBounds(out var min, out var max));
        var camera = Services.Camera;
        // Places the box edge nearest the view exactly gap beyond the view's edge. On the left,
        // the box's right side lands at -ViewWidth / 2 - gap, so -0.05 leaves 0.05 inside and 0.5
        // leaves it wholly outside; at the top the box's bottom side is used the same way.
        _figure.Transform.Position = edge == "left"
            ? new Vector3(-camera.ViewWidth / 2f - gap - max.X, 0f, 0f)
            : new Vector3(0f, camera.ViewHeight / 2f + gap - min.Y, 0f);

        Assert.Equal(drawn ? whole : 0, DrawnPositions().Length);
    }

    // Two hands far apart on a figure seen through a narrow view: the figure's box, not each hand's, decides.
    public static TheoryData<string, float, float, int> Spreads => new()
    {
        { "hands either side of the view", 0f, 0f, 2 },
        { "one hand in view", 6.5f, 0f, 2 },
        { "wholly above the view", 0f, 3f, 0 },
        { "wholly to the right", 8f, 0f, 0 },
    };

    /// <summary>
    /// The hands sit at x -5 and 5 with radius 0.2, so the box spans 10.4 by 0.4. A view 2 high at
    /// 16:9 reaches about 1.78 to each side. Moved by 6.5, the left hand is at 1.5 and in view, so
    /// both are drawn; moved by 8, the box starts at 2.8 and none are. Unmoved, neither hand is in
    /// view but the box covers it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spreads))]
    public void A_figure_spread_across_the_view_is_drawn_while_its_box_reaches_in(string why, float x, float y, int drawn)
    {
        const string key = "Spines/ske_char_spread";
        const string rig = """
        {
          "bones": [{ "name": "root" }, { "name": "left", "parent": "root", "x": -5 }, { "name": "right", "parent": "root", "x": 5 }],
          "slots": [{ "name": "left", "bone": "left", "attachment": "hand" }, { "name": "right", "bone": "right", "attachment": "hand" }],
          "attachments": { "hand": { "shape": "circle", "radius": 0.2, "fill": "#e8c39e" } }
        }
        """;
        Game.Loop.Assets.Register(key, RigReader.Read(rig, key));
        // The constructor's figure would add its own shapes to the count.
        SceneObject.Destroy(_figure.SceneObject);
        var spread = new SceneObject("spread").AddComponent<SkeletonAnimation>();
        spread.SkeletonDataKey = key;
        spread.Initialize(overwrite: false);
        spread.Transform.Position = new Vector3(x, y, 0f);
        Services.Camera.ViewHeight = 2f;

        Assert.True(drawn == DrawnPositions().Length, why);
    }

    [Fact]
    public void A_figure_out_of_view_is_drawn_again_once_the_camera_reaches_it()
    {
        var whole = DrawnPositions();
        _figure.Transform.Position = new Vector3(40f, 0f, 0f);
        Assert.Empty(DrawnPositions());

        Services.Camera.Position = new Vector2(40f, 0f);

        // Queued positions are in world units, so moving the camera doesn't shift them; they
        // differ from the first ones only by the figure's own move of 40.
        Assert.Equal(whole.Select(p => p + new Vector2(40f, 0f)), DrawnPositions());
    }

    [Fact]
    public void A_still_figure_shows_a_new_tint_or_fade_at_once()
    {
        // Draws the figure once with its old colours and then leaves its pose and place alone, so
        // the next frame has only the tint and fade to notice.
        DrawnPositions();
        _figure.Tint = new Color(255, 0, 0, 255);
        _figure.Material.SetFloat(MaterialParameters.FadeAmount, 0.5f);

        Game.Step();

        var queue = Services.Queue;
        var fills = queue.WorldEntries.ToArray().Select(e => queue.GetShape(e.Index).Fill).ToArray();
        Assert.NotEmpty(fills);
        // The red tint removes green and blue from each fill, and half a fade takes alpha from 255
        // to 127.5, rounded to 128. Red is left out because it depends on the rig's own colours.
        Assert.All(fills, fill => Assert.Equal((0, 0, 128), (fill.G, fill.B, fill.A)));
    }

    /// <summary>
    /// Steps a whole frame on each call, so a playing animation would move between two calls; the
    /// tests that use it set none. Entries are read as shapes without checking their kind, so the
    /// scene may hold no sprites or text.
    /// </summary>
    private Vector2[] DrawnPositions()
    {
        Game.Step();
        var queue = Services.Queue;
        return queue.WorldEntries.ToArray().Select(e => queue.GetShape(e.Index).Position).ToArray();
    }

    /// <summary>
    /// The figure has no animation until a test sets one.
    /// </summary>
    private static SkeletonAnimation Figure(string name)
    {
        var figure = new SceneObject(name).AddComponent<SkeletonAnimation>();
        figure.SkeletonDataKey = RigFixtures.Key;
        figure.Initialize(overwrite: false);
        return figure;
    }
}
