namespace LastBasement.Tools.RigGen.Format;

/// <summary>Rounds every number the files hold, so the output is short and the same on every machine.</summary>
internal static class Num
{
    public static double R(float value) => Math.Round((double)value, 3, MidpointRounding.ToEven) is var r && r == 0 ? 0 : r;
}
