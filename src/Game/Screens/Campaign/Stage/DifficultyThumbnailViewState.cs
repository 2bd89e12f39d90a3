/*
 * Holds one optional picture key; while it is null, the view loads nothing and keeps its current
 * sprite.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Stage;

/// <summary>One difficulty's picture, by key.</summary>
public sealed class DifficultyThumbnailViewState : AppViewState
{
    public ReactiveProperty<string?> ImageResourceKey { get; } = new();

    protected override void DisposeInternal() => ImageResourceKey.Dispose();
}
