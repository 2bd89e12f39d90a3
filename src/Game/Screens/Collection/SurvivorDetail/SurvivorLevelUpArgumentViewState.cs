/*
 * Carries one stat row from SurvivorLevelUpFill, which writes it, to the row view, which binds to
 * it; the panel's state disposes it.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>One stat row of the level-up panel: its value now and after the level-up.</summary>
public sealed class SurvivorLevelUpArgumentViewState : AppViewState
{
    public ReactiveProperty<string?> ArgumentName { get; } = new();

    public ReactiveProperty<float> CurrentBonus { get; } = new();

    public ReactiveProperty<float> NextBonus { get; } = new();

    public ReactiveProperty<string?> ImageResourceKey { get; } = new();

    public ReactiveProperty<bool> IsMaxed { get; } = new();

    /// <summary>
    /// True when the next value is 0, which hides the whole row, so a second attack without damage
    /// takes no line.
    /// </summary>
    public ReactiveProperty<bool> IsDisabled { get; } = new();

    protected override void DisposeInternal()
    {
        ArgumentName.Dispose();
        CurrentBonus.Dispose();
        NextBonus.Dispose();
        ImageResourceKey.Dispose();
        IsMaxed.Dispose();
        IsDisabled.Dispose();
    }
}
