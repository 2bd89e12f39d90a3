namespace LastBasement.Engine.UiScript;

/// <summary>
/// One script step. The runner calls <see cref="Run"/> once, at the end of a frame, and moves the enumerator on
/// at the end of every frame after: each yielded text says what the step is still waiting for (the reason given if
/// it times out), and the step is done when the enumeration ends. Throw <see cref="UiScriptFailure"/> to fail at once.
/// </summary>
public interface IUiScriptStep
{
    /// <summary>Whether the step first waits until no screen container is in transition.</summary>
    bool WaitsForTransitions => true;

    /// <summary>Unscaled seconds the step may take, its wait for transitions included.</summary>
    float TimeLimitSeconds => UiScriptRunner.DefaultTimeLimitSeconds;

    IEnumerable<string> Run(UiScriptContext context);
}
