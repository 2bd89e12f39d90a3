using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.TestSupport;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>A renderer that writes its object's name to the journal when asked to submit.</summary>
public sealed class SubmitRecorder : Renderer
{
    public static Support.Journal Journal
    {
        get => ContextState.GetOrNew<SubmitRecorder, Support.Journal>();
        set => ContextState.Set<SubmitRecorder, Support.Journal>(value);
    }

    /// <summary>Runs once, at this renderer's next submit, to change the registry in the middle of a pass.</summary>
    public Action? OnNextSubmit { get; set; }

    protected override void Submit(RenderQueue queue)
    {
        Journal.Add(SceneObject.Name);
        var during = OnNextSubmit;
        OnNextSubmit = null;
        during?.Invoke();
    }
}
