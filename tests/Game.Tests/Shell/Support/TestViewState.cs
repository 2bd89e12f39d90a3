using LastBasement.Game.Shell.Framework;
using LastBasement.TestSupport;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A view state that writes its disposal to a journal and can be made to fail it.</summary>
public sealed class TestViewState : AppViewState
{
    public static List<string>? Journal
    {
        get => ContextState.Get<TestViewState, List<string>>();
        set => ContextState.Set<TestViewState, List<string>>(value);
    }

    public int Disposals { get; private set; }

    public bool FailDisposal { get; set; }

    protected override void DisposeInternal()
    {
        Disposals++;
        Journal?.Add("state disposed");
        if (FailDisposal)
        {
            throw new InvalidOperationException("state disposal failed");
        }
    }
}
