using LastBasement.Engine.Audio;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Systems;

/// <summary>The devices a host plugs into the engine; anything left out gets its headless stand-in.</summary>
public sealed record EngineServicesOptions
{
    /// <summary>Default: a <see cref="ScriptedInputSource"/> the test drives.</summary>
    public IInputSource? InputSource { get; init; }

    /// <summary>Default: a <see cref="SilentAudioDevice"/>.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Default: none; the queue is filled every frame but nothing draws it.</summary>
    public IRenderBackend? RenderBackend { get; init; }

    /// <summary>Default: the backend's fonts when there is a backend, else <see cref="ApproximateTextMeasurer"/>.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>Default: <see cref="SortingLayerRegistry.Shared"/>.</summary>
    public SortingLayerRegistry? SortingLayers { get; init; }
}
