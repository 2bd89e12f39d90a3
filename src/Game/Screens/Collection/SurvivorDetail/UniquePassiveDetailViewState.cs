using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>One rank's passive in the unique passive list: reached or not, its title and what it does.</summary>
public sealed class UniquePassiveDetailViewState : AppViewState
{
    public ReactiveProperty<bool> IsActive { get; } = new();

    public ReactiveProperty<bool> IsLast { get; } = new();

    public ReactiveProperty<string?> RankTitle { get; } = new();

    public ReactiveProperty<string?> PassiveDetail { get; } = new();

    protected override void DisposeInternal()
    {
        IsActive.Dispose();
        IsLast.Dispose();
        RankTitle.Dispose();
        PassiveDetail.Dispose();
    }
}
