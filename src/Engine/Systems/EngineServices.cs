using System.Runtime.CompilerServices;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Input;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Systems;

/// <summary>
/// Binds input, physics, animation, tweens, audio, rendering and the UI to one engine loop: <see cref="Install"/>
/// plugs a system into each frame phase and the components of the scene find their devices here.
/// <list type="bullet">
/// <item>Input phase: the input snapshot is taken, the pointer is dispatched (a press on UI never reaches a
/// world target), then the UI turns the same snapshot into its events.</item>
/// <item>Each physics step, after the fixed-step hooks: collider poses are pushed from their transforms, then the world steps (trigger hooks fire).</item>
/// <item>Animation phase: every active skeleton advances by the scaled frame time.</item>
/// <item>Tweens phase: the tween runner advances on scaled and unscaled time.</item>
/// <item>Render phase: the audio device updates, the queue is cleared and filled by every active renderer in
/// sorting order, the UI pass and its clip runs are added, then the renderers that draw over the UI, then the
/// backend draws it.</item>
/// </list>
/// </summary>
public sealed class EngineServices
{
    private static readonly ConditionalWeakTable<EngineLoop, EngineServices> Installed = new();

    private EngineServices(EngineLoop loop, EngineServicesOptions options)
    {
        Loop = loop;
        InputSource = options.InputSource ?? new ScriptedInputSource();
        Audio = options.AudioDevice ?? new SilentAudioDevice();
        RenderBackend = options.RenderBackend;
        TextMeasurer = options.TextMeasurer
            ?? (RenderBackend is null ? ApproximateTextMeasurer.Instance : new BackendTextMeasurer(RenderBackend));
        SortingLayers = options.SortingLayers ?? SortingLayerRegistry.Shared;
    }

    public EngineLoop Loop { get; }

    public IInputSource InputSource { get; }

    public InputState Input { get; } = new();

    public PointerDispatcher Pointer { get; } = new();

    public PhysicsWorld2D Physics { get; } = new();

    public RenderQueue Queue { get; } = new();

    /// <summary>The world camera every renderer and the pointer use.</summary>
    public WorldCamera Camera => Queue.Camera;

    public IRenderBackend? RenderBackend { get; }

    public ITextMeasurer TextMeasurer { get; }

    public SortingLayerRegistry SortingLayers { get; }

    public IAudioDevice Audio { get; }

    /// <summary>The one tween runner: ticked once per frame in the Tweens phase, and <see cref="Tweening.Tweens.Current"/>.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>The canvases, their events and their pass of the queue.</summary>
    public UiSystem Ui { get; private set; } = null!;

    internal RendererRegistry Renderers { get; } = new();

    internal ComponentList<ColliderComponent> Colliders { get; } = new();

    internal ComponentList<SkeletonAnimation> Skeletons { get; } = new();

    /// <summary>The services of the current engine.</summary>
    public static EngineServices Current => Of(EngineLoop.Require());

    /// <summary>The services of the current engine, or none where no engine runs or none were installed.</summary>
    public static EngineServices? TryCurrent =>
        EngineLoop.Current is { } loop && Installed.TryGetValue(loop, out var services) ? services : null;

    /// <summary>Installs the services and systems on <paramref name="loop"/> (once; a second call returns the first).</summary>
    public static EngineServices Install(EngineLoop loop, EngineServicesOptions? options = null)
    {
        if (Installed.TryGetValue(loop, out var existing))
        {
            return existing;
        }
        var services = new EngineServices(loop, options ?? new EngineServicesOptions());
        Installed.Add(loop, services);
        loop.AddSystem(FramePhase.Input, new InputSystem(services));
        loop.AddSystem(FramePhase.FixedStep, new PhysicsSystem(services));
        loop.AddSystem(FramePhase.Animation, new AnimationSystem(services));
        loop.AddSystem(FramePhase.Tweens, new TweenSystem(services));
        loop.AddSystem(FramePhase.Render, new AudioSystem(services));
        loop.AddSystem(FramePhase.Render, new RenderSystem(services, overUi: false));
        services.InstallUi();
        loop.AddSystem(FramePhase.Render, new RenderSystem(services, overUi: true));
        loop.AddSystem(FramePhase.Render, new PresentSystem(services));
        ContentAssets.RegisterAudio(loop.Assets);
        if (loop == EngineLoop.Current)
        {
            Tweening.Tweens.Current = services.Tweens;
        }
        return services;
    }

    // The UI reads the snapshot the input system took (no second sample) and submits after the world renderers.
    private void InstallUi()
    {
        Ui = UiSystem.Install(Loop, Input, Queue);
        Ui.TextMeasurer = TextMeasurer;
        Pointer.Register(new UiPointerShield(Ui.Events), PointerSpace.Ui);
        // A tap during a screen transition could start a second one or act on a leaving screen.
        Ui.Events.AddInputBlocker(static () => ScreenNavigation.IsAnyInTransition);
    }

    /// <summary>The services of the engine <paramref name="sceneObject"/> lives in.</summary>
    public static EngineServices Of(SceneObject sceneObject) => Of(sceneObject.Engine);

    /// <summary>The services installed on <paramref name="loop"/>, or a clear failure when the host did not install them.</summary>
    public static EngineServices Of(EngineLoop loop) =>
        Installed.TryGetValue(loop, out var services)
            ? services
            : throw new InvalidOperationException("Engine services are not installed: build the host with GameHost.Headless or DesktopGame, or call EngineServices.Install.");
}
