namespace LastBasement.Game.Shell.Services;

/// <summary>The consent flow (GDPRScript), started once the loading page has its presenter; it runs on by itself.</summary>
public interface IConsentFlow
{
    void CallGDPR();
}
