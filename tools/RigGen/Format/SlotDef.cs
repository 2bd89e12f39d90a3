using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Format;

/// <summary>A slot in draw order (listed back to front); an empty attachment leaves it to skins and animations.</summary>
internal sealed record SlotDef(string Name, string Bone, string? Attachment)
{
    public JObject ToJson()
    {
        var o = new JObject { ["name"] = Name, ["bone"] = Bone };
        if (Attachment is not null)
        {
            o["attachment"] = Attachment;
        }
        return o;
    }
}
