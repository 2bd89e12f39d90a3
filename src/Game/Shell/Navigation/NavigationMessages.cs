namespace LastBasement.Game.Shell.Navigation;

/// <summary>The messages of the InvalidOperationExceptions the navigation service's pops raise on misuse.</summary>
public static class NavigationMessages
{
    public const string InTransition = "Cannot pop page or modal while in transition.";
    public const string NoPageOrModal = "Cannot pop page or modal because there is no page or modal.";
    public const string AlreadyHome = "Cannot pop to home page because already in home page or top page.";
    public const string NoModal = "Cannot pop page or modal because there is no modal.";
}
