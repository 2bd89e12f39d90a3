using System.Collections;

namespace LastBasement.Engine;

/// <summary>A running iterator body; stop it with <see cref="Stop"/> or through its owner.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Behaviour? owner)
    {
        Body = body;
        Owner = owner;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; }

    /// <summary>The component the routine belongs to; none for the scene-independent runner.</summary>
    public Behaviour? Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal double DueTime { get; set; }

    internal int ReadyFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Inner { get; set; }

    internal Task? AwaitedTask { get; set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        if (Owner is not null)
        {
            Owner.RunningRoutines--;
        }
        (Body as IDisposable)?.Dispose();
    }

    internal static Routine Finished() => new(Array.Empty<object>().GetEnumerator(), null) { IsRunning = false };
}
