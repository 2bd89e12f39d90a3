using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>One row of a stat table: the localised stat name and its value text.</summary>
public sealed class SurvivorStatElementViewState : AppViewState
{
    public ReactiveProperty<string?> StatName { get; } = new();

    public ReactiveProperty<string?> StatValue { get; } = new();

    public ReactiveProperty<string?> ImageResourceKey { get; } = new();

    public void Set(string name, string value)
    {
        StatName.Value = name;
        StatValue.Value = value;
    }

    protected override void DisposeInternal()
    {
        StatName.Dispose();
        StatValue.Dispose();
        ImageResourceKey.Dispose();
    }
}
