using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The page's level-up and rank-up buttons; the page binds the inner button itself, so the badge stays as laid out.</summary>
public sealed class NoticeableButtonView : AppView<NoticeableButtonViewState>
{
    public Button button = null!;
    public SceneObject upgradeableBadge = null!;

    protected override Task Initialize(NoticeableButtonViewState viewState)
    {
        GO.SetActive(upgradeableBadge, viewState.Upgradeable.Value);
        button.SetOnClickDestination(((INoticeableButtonState)viewState).InvokeNoticeableButtonClicked);
        return Task.CompletedTask;
    }
}
