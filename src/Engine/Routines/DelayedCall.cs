namespace LastBasement.Engine;

/// <summary>One pending call on scaled time; several of one name may be pending at once.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Behaviour? owner, string? name, double dueTime, int readyFrame, Action action)
    {
        Owner = owner;
        Name = name;
        DueTime = dueTime;
        ReadyFrame = readyFrame;
        Action = action;
    }

    public Behaviour? Owner { get; }

    public string? Name { get; }

    public double DueTime { get; }

    public int ReadyFrame { get; }

    public Action Action { get; }

    public bool Cancelled { get; set; }
}
