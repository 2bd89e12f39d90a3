/*
 * Describes one attachment and writes it as JSON. One record serves different kinds of shape: Kind
 * names the form, and measures that do not apply stay at 0 or null and are left out of the output.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Format;

/// <summary>One attachment of a rig: a flat shape with fill, outline and placement on its bone.</summary>
internal sealed record Shape(string Kind, string Fill)
{
    public float Radius { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float Corner { get; init; }
    public float Thickness { get; init; }
    public (float X, float Y)[]? Points { get; init; }
    public string? Outline { get; init; }
    public float OutlineWidth { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }

    public JObject ToJson()
    {
        var o = new JObject { ["shape"] = Kind };
        Put(o, "radius", Radius);
        Put(o, "width", Width);
        Put(o, "height", Height);
        Put(o, "corner", Corner);
        Put(o, "thickness", Thickness);
        if (Points is not null)
        {
            o["points"] = new JArray(Points.Select(p => new JArray(Num.R(p.X), Num.R(p.Y))));
        }
        o["fill"] = Fill;
        // An outline needs both a colour and a positive width; otherwise neither key is written.
        if (Outline is not null && OutlineWidth > 0f)
        {
            o["outline"] = Outline;
            o["outlineWidth"] = Num.R(OutlineWidth);
        }
        Put(o, "x", X);
        Put(o, "y", Y);
        Put(o, "rotation", Rotation);
        return o;
    }

    private static void Put(JObject o, string name, float value)
    {
        // A missing key therefore means 0. The test runs on the unrounded value, so 0.0004 is
        // still written, as 0.
        if (value != 0f)
        {
            o[name] = Num.R(value);
        }
    }
}
