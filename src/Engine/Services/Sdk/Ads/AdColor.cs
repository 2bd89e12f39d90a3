/*
 * Holds a colour as four bytes, compared by value; alpha 255 is opaque and 0 is fully transparent.
 */
namespace LastBasement.Engine.Services.Sdk.Ads;

public readonly record struct AdColor(byte R, byte G, byte B, byte A)
{
    public static AdColor Black => new(0, 0, 0, 255);

    public static AdColor Transparent => new(0, 0, 0, 0);
}
