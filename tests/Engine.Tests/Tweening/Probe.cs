using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Tests.Tweening;

/// <summary>A value to tween and a log of what happened to it.</summary>
internal sealed class Probe
{
    public float Value { get; set; }

    public List<string> Log { get; } = [];

    public ValueTween<float> To(TweenRunner runner, float end, float duration) =>
        runner.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    public Action Note(string entry) => () => Log.Add(entry);

    public static void Run(TweenRunner runner, params float[] deltas)
    {
        foreach (var delta in deltas)
            runner.Update(delta, delta);
    }
}
