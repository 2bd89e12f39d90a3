using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Screens.Campaign.Battle;
using LastBasement.Game.Screens.Collection.UnitIntro;

namespace LastBasement.App.Battle;

/// <summary>
/// Plays every battle through the battle page's own cards: each frame it taps the first unit card that is ready, then
/// plays the loadout cards by the loadout autoplay's rule; it skips a tutorial that stops the battle and closes a new
/// survivor's introduction, as a player in a hurry would.
/// </summary>
internal sealed class BattleCardAutoplayer : Behaviour
{
    private readonly LoadoutAutoplay _loadouts = new();
    private readonly List<IAutoplayLoadoutCard> _cards = [];
    private BattleView? _view;

    public static void Install()
    {
        var holder = new SceneObject(nameof(BattleCardAutoplayer));
        Scenes.KeepAcrossLoads(holder);
        holder.AddComponent<BattleCardAutoplayer>();
    }

    protected override void LateUpdate()
    {
        if (Scenes.FindFirst<BattleView>() is not { IsLevelSetUp: true } view)
        {
            return;
        }
        // A new survivor's introduction over the battle is closed as soon as it has settled.
        if (!ScreenNavigation.IsAnyInTransition && ScreenQueries.IsTop(nameof(UnitIntroModal)) && Scenes.FindFirst<UnitIntroModalView>() is { } intro)
        {
            intro.returnButton.Click();
        }
        if (view.skipTutorialButton.SceneObject.ActiveInHierarchy)
        {
            view.skipTutorialButton.Click();
        }
        view.unitCardButtons.FirstOrDefault(card => card.IsReady)?.TryTap();
        if (!ReferenceEquals(view, _view))
        {
            _view = view;
            _cards.Clear();
            _cards.AddRange(view.battleLoadoutCardButtons.Select((card, slot) => new PageLoadoutCard(card, slot)));
        }
        _loadouts.Play(_cards);
    }

    /// <summary>A loadout card of the page; card i fires slot i.</summary>
    private sealed class PageLoadoutCard(BattleLoadoutCardView card, int slot) : IAutoplayLoadoutCard
    {
        public LoadoutSlot Slot => BattleLoadouts.Current?.Slot(slot) ?? LoadoutSlot.Disabled;

        public bool IsReady => card.IsReady;

        public void Tap() => card.Tap();

        public void Press() => card.Press();

        public void Release() => card.Release();
    }
}
