namespace LastBasement.Engine.Tweening;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start.</summary>
    Restart,

    /// <summary>Play forwards, then backwards, alternately.</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the last one ended (value tweens; sequences restart).</summary>
    Incremental,
}
