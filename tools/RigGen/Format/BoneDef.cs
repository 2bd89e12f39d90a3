/*
 * Holds one bone's setup values and writes them as JSON, leaving out the parent of a root bone and
 * each number that equals its default.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Format;

/// <summary>A bone in its setup pose; rotation in degrees relative to the parent.</summary>
internal sealed record BoneDef(string Name, string? Parent, float X, float Y, float Rotation, float Length = 0f)
{
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;

    public JObject ToJson()
    {
        var o = new JObject { ["name"] = Name };
        if (Parent is not null)
        {
            o["parent"] = Parent;
        }
        Put(o, "x", X, 0f);
        Put(o, "y", Y, 0f);
        Put(o, "rotation", Rotation, 0f);
        Put(o, "scaleX", ScaleX, 1f);
        Put(o, "scaleY", ScaleY, 1f);
        Put(o, "length", Length, 0f);
        return o;
    }

    private static void Put(JObject o, string name, float value, float fallback)
    {
        // Compares before rounding, so 0.0004 differs from 0 and is still written, as 0 after
        // Num.R.
        if (value != fallback)
        {
            o[name] = Num.R(value);
        }
    }
}
