using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.UiScript;

/// <summary>
/// Plays a script at the end of every frame, from the first frame after it is installed: a step that does not complete
/// within its limit of unscaled time (60 s unless it says otherwise), or that throws, logs
/// "UI script step N (TEXT) failed: REASON" at error level and ends the game with exit code 3. After the last
/// step the game keeps running. The pointer goes back to the host between steps, except while a press is held.
/// </summary>
public sealed class UiScriptRunner : IFrameSystem
{
    public const float DefaultTimeLimitSeconds = 60f;
    public const int FailureExitCode = 3;

    private readonly IReadOnlyList<UiScriptLine> _lines;
    private readonly UiScriptContext _context;
    private int _index = -1;
    private IEnumerator<string>? _running;
    private double _startedAt;
    private string _waitingFor = "";

    private UiScriptRunner(IReadOnlyList<UiScriptLine> lines, UiScriptContext context)
    {
        _lines = lines;
        _context = context;
    }

    /// <summary>The step now running, from 1; 0 before the first, past the last once done.</summary>
    public int CurrentStep => _index + 1;

    public bool IsFinished { get; private set; }

    /// <summary>The failure's message, once a step failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plugs the runner into the end of <paramref name="context"/>'s engine frames.</summary>
    public static UiScriptRunner Install(IReadOnlyList<UiScriptLine> lines, UiScriptContext context)
    {
        var runner = new UiScriptRunner(lines, context);
        context.Engine.Loop.AddSystem(FramePhase.EndOfFrame, runner);
        return runner;
    }

    public void Run()
    {
        if (IsFinished)
        {
            return;
        }
        try
        {
            Advance();
        }
        catch (Exception ex)
        {
            Fail(ex.Message);
        }
    }

    // Steps that complete at once chain within the frame; a step that waits resumes next frame.
    private void Advance()
    {
        if (_index < 0)
        {
            Begin(0);
        }
        while (!IsFinished)
        {
            var line = _lines[_index];
            if (!Step(line.Step))
            {
                if (_context.Clock.UnscaledTimeSinceStartAsDouble - _startedAt > line.Step.TimeLimitSeconds)
                {
                    Fail($"not done after {line.Step.TimeLimitSeconds:0.#} s: {_waitingFor}");
                }
                return;
            }
            _running?.Dispose();
            _running = null;
            _context.Pointer.HandBack();
            Begin(_index + 1);
        }
    }

    private void Begin(int index)
    {
        _index = index;
        _startedAt = _context.Clock.UnscaledTimeSinceStartAsDouble;
        if (_index >= _lines.Count)
        {
            IsFinished = true;
            Log.Info("UI script done");
        }
    }

    // True once the step has completed.
    private bool Step(IUiScriptStep step)
    {
        if (_running is null)
        {
            if (step.WaitsForTransitions && ScreenQueries.IsAnyInTransition)
            {
                _waitingFor = "a screen container stays in transition";
                return false;
            }
            _running = step.Run(_context).GetEnumerator();
        }
        if (!_running.MoveNext())
        {
            return true;
        }
        _waitingFor = _running.Current;
        return false;
    }

    private void Fail(string reason)
    {
        var line = _lines[_index];
        Failure = $"UI script step {line.Number} ({line.Text}) failed: {reason}";
        Log.Error("{0}", Failure);
        IsFinished = true;
        _running?.Dispose();
        _running = null;
        _context.Pointer.Reset();
        _context.App.Quit(FailureExitCode);
    }
}
