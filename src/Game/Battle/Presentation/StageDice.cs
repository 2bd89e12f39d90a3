namespace LastBasement.Game.Battle.Presentation;

/// <summary>Draws a stage's decor choices from its id alone, so a stage looks the same on every visit.</summary>
internal sealed class StageDice
{
    private readonly Random _random;

    public StageDice(int stageId) => _random = new Random(stageId * 7919 + 101);

    public int Next(int count) => _random.Next(count);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    /// <summary>A seed for an emitter, so its flames play alike on every showing.</summary>
    public int Seed() => _random.Next();

    public T[] Shuffled<T>(T[] items)
    {
        var copy = (T[])items.Clone();
        _random.Shuffle(copy);
        return copy;
    }
}
