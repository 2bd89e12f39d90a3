using System.Numerics;
using LastBasement.Engine;

namespace LastBasement.Game.Shell.Widgets.Decor;

/// <summary>Slides objects on scaled time and snaps each back to where it started once per its interval of run time.</summary>
public sealed class DelayedScroller : Behaviour
{
    public List<ScrollingObject> ScrollingObjects { get; } = new();

    /// <summary>Scaled seconds since the component started.</summary>
    public float RunTime { get; private set; }

    protected override void Start()
    {
        RunTime = 0f;
        foreach (var entry in ScrollingObjects)
        {
            var position = entry.Go.Transform.Position;
            entry.StartPos = new Vector3(position.X, position.Y, 0f);
            entry.NextInterval = entry.Interval;
        }
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        RunTime += delta;
        foreach (var entry in ScrollingObjects)
        {
            var transform = entry.Go.Transform;
            if (RunTime > entry.NextInterval)
            {
                entry.NextInterval += entry.Interval;
                transform.Position = entry.StartPos;
            }
            else
            {
                transform.Position += new Vector3(entry.X * delta, entry.Y * delta, 0f);
            }
        }
    }

    /// <summary>One sliding object: its speed in units per second and the period after which it snaps back.</summary>
    public sealed class ScrollingObject
    {
        public required SceneObject Go { get; init; }

        public float X { get; init; }

        public float Y { get; init; }

        public float Interval { get; init; }

        public Vector3 StartPos { get; internal set; }

        public float NextInterval { get; internal set; }
    }
}
