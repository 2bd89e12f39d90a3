/*
 * Phases of the mask that TransitionUI closes and opens; zero means GoingIn, so TransitionUI
 * explicitly starts its field at Out.
 */
namespace LastBasement.Game.Shell.Startup;

public enum ETransitionState
{
    GoingIn = 0,
    In = 1,
    GoingOut = 2,
    Out = 3,
}
