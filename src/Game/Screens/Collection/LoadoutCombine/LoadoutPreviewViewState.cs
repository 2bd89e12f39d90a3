/*
 * Holds one slot's reactive values: an id and an image key for each half, then the texts, cost,
 * prepare time and position they share. The three callbacks are plain delegates set from outside
 * and null until then, so a caller must check them first.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>One of the three loadout slots: its main and sub halves and the combined texts.</summary>
public sealed class LoadoutPreviewViewState : AppViewState
{
    public ReactiveProperty<string?> MainLoadoutResourceKey { get; } = new();

    public ReactiveProperty<string?> SubLoadoutResourceKey { get; } = new();

    public ReactiveProperty<string?> Mechanic { get; } = new();

    public ReactiveProperty<string?> Result { get; } = new();

    /// <summary>
    /// Starts at -1, as SubId does, while Cost and Position start at the int default of 0.
    /// </summary>
    public ReactiveProperty<int> MainId { get; } = new(-1);

    public ReactiveProperty<int> SubId { get; } = new(-1);

    public ReactiveProperty<string?> Name { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    public ReactiveProperty<float> PrepareTime { get; } = new();

    public ReactiveProperty<int> Position { get; } = new();

    public Action<int, bool>? OnLoadoutChanged { get; set; }

    public Action<int, bool>? OnLoadoutSwaped { get; set; }

    public Action<int, bool>? OnLoadoutLiftUp { get; set; }

    protected override void DisposeInternal()
    {
        // A reactive property added to this class must join this array, or it is not disposed with
        // the state.
        foreach (var item in new IDisposable[] { MainLoadoutResourceKey, SubLoadoutResourceKey, Mechanic, Result, MainId, SubId, Name, Cost, PrepareTime, Position })
        {
            item.Dispose();
        }
    }
}
