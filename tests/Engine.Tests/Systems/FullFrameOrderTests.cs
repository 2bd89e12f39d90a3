/*
 * Runs a single frame with something happening in each system and compares the whole journal with
 * one expected list. Probes, trigger listeners, the submit recorder, the render backend, callbacks
 * and a mark for each phase write to the same journal, so their entries interleave as they
 * happened. The constructor sets the static journals before it builds the game, and the test then
 * creates its objects.
 */
using System.Numerics;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Input;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Tests.Animation;
using LastBasement.Engine.Tests.Support;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Tests.Systems;

public sealed class FullFrameOrderTests : IDisposable
{
    private readonly Journal _journal = new();
    private readonly HeadlessGame _game;
    private readonly RecordingBackend _backend;

    public FullFrameOrderTests()
    {
        Probe.Journal = _journal;
        TriggerListener.Journal = _journal;
        SubmitRecorder.Journal = _journal;
        _backend = new RecordingBackend(_journal);
        _game = new HeadlessGame(seed: 1, options: new EngineServicesOptions { RenderBackend = _backend });
    }

    /// <summary>
    /// Contains every point, so the pointer enters it in the first frame wherever the pointer is.
    /// </summary>
    private sealed class Hover(Journal journal) : IPointerTarget
    {
        public bool ContainsPoint(Vector2 point) => true;

        public void OnPointerEnter(in PointerEvent e) => journal.Add("pointer enter");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_frame_with_every_system_runs_in_the_documented_order()
    {
        // Each mark runs after the built-in work of its phase, so a phase name in the journal
        // closes the entries before it. Taking the phases from the enum means that a phase added
        // there also needs a place in the expected list.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            _game.Loop.AddSystem(phase, new PhaseMark(_journal, phase.ToString()));
        }
        _game.Services.Pointer.Register(new Hover(_journal), PointerSpace.World);
        Trigger("zone");
        Trigger("unit");
        new SceneObject("probe").AddComponent<Probe>();
        _game.Loop.Assets.Register(RigFixtures.Key, RigFixtures.Data);
        var figure = new SceneObject("figure").AddComponent<SkeletonAnimation>();
        figure.SkeletonDataKey = RigFixtures.Key;
        // The skeleton data has to be registered under its key before this call, and State is used
        // only after it.
        figure.Initialize(overwrite: false);
        figure.State.SetAnimation(0, "walk", loop: true).Event += name => _journal.Add(name);
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => _journal.Add("tween"));
        new SceneObject("renderer").AddComponent<SubmitRecorder>();
        // Creating the objects has already written entries such as probe:Awake, which are not part
        // of the frame under test.
        _journal.Clear();

        // One frame of 0.02 seconds is long enough for a physics step and gives just one, hence
        // the single probe:FixedUpdate.
        _game.Step(1, 0.02f);

        // Each line holds the entries of a phase followed by its mark. The line with probe:Start
        // has no mark: Start runs between the Input and FixedStep marks, ahead of the first
        // FixedUpdate.
        string[] expected =
        [
            "pointer enter", "Input",
            "probe:Start",
            "probe:FixedUpdate", "zone:Enter(unit)", "unit:Enter(zone)", "FixedStep",
            "probe:Update", "Update",
            "Modules",
            "left", "Animation",
            "Routines", "Async",
            "probe:LateUpdate", "LateUpdate",
            "tween", "Tweens",
            "renderer", "backend render", "Render",
            "EndOfFrame",
        ];
        Assert.Equal(expected, _journal.Entries);
        Assert.True(_backend.LastWorldCount > 0);
    }

    /// <summary>
    /// Both triggers are left at the default position with the same size, so they overlap and each
    /// reports the other in the first physics step.
    /// </summary>
    private static void Trigger(string name)
    {
        var sceneObject = new SceneObject(name);
        var collider = sceneObject.AddComponent<BoxCollider>();
        collider.Size = Vector2.One;
        collider.IsTrigger = true;
        sceneObject.AddComponent<TriggerListener>();
    }
}
