/*
 * Keeps skin names as compile-time strings; Normal and Enjured are digits held as text.
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>Skeleton skin names.</summary>
public static class SkinName
{
    public const string Normal = "1";
    public const string Enjured = "2";
    public const string PrefixAccesory = "mu_";
    public const string SkinCombined = "skin_combined";
}
