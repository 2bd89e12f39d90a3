using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>Introduces a survivor who has just joined.</summary>
public sealed class UnitIntroModal : Modal<UnitIntroModalView, UnitIntroModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
