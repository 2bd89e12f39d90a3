namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>The error codes the simulated mediation network reports.</summary>
public static class AdErrorCodes
{
    public const int Unspecified = -1;
    public const int NoFill = 204;
    public const int AlreadyShowing = -23;
    public const int NotReady = -24;
}
