/*
 * Turns rig JSON into checked runtime data in two stages: Json.NET fills a RigDocument, then one
 * method per section validates it and builds the arrays and dictionaries that SkeletonData
 * receives. Sections are read in dependency order, so each name can be looked up among objects
 * already built. Helpers receive the source key and a short description of the entry, and every
 * problem they find is thrown as a RigFormatException made by Fail, which ends the read with no
 * partial result.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace LastBasement.Engine.Animation;

/// <summary>
/// Reads a rig file (JSON) into <see cref="SkeletonData"/>. The file's top level:
/// <c>{ "bones": [...], "slots": [...], "attachments": {...}, "skins": {...}, "animations": {...} }</c>; each part is
/// described on its data class (<see cref="BoneData"/>, <see cref="SlotData"/>, <see cref="ShapeAttachment"/>,
/// <see cref="Skin"/>, <see cref="AnimationClip"/>). Every reference is checked; the first problem is reported.
/// </summary>
public static class RigReader
{
    /// <summary>
    /// Json.NET skips unknown keys by default; with Error, a misspelt "raduis" raises a
    /// JsonException, which Read rethrows as a RigFormatException.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <param name="json">The file's text.</param>
    /// <param name="source">The rig's content key, e.g. "Spines/ske_char_3", used in messages.</param>
    /// <exception cref="RigFormatException">The file is not valid JSON or not a valid rig.</exception>
    public static SkeletonData Read(string json, string source)
    {
        RigDocument document;
        try
        {
            // Blank text or a bare JSON null deserializes to null. The exception thrown for it is
            // not a JsonException, so it passes the catch below unwrapped.
            document = JsonConvert.DeserializeObject<RigDocument>(json, Settings) ?? throw Fail(source, "the file is empty");
        }
        catch (JsonException e)
        {
            throw new RigFormatException($"{source}: {e.Message}", e);
        }
        // Bones and attachments come first because slots refer to both; skins and animations then
        // need the finished slots.
        var bones = ReadBones(source, document.Bones);
        var attachments = ReadAttachments(source, document.Attachments);
        var slots = ReadSlots(source, document.Slots, bones, attachments);
        // ToDictionary throws an ArgumentException on a repeated key, so this relies on ReadSlots
        // having refused duplicate names, as ReadBones does for the bones below.
        var slotsByName = slots.ToDictionary(s => s.Name);
        var skins = ReadSkins(source, document.Skins, slotsByName, attachments);
        var animations = new AnimationReader(source, bones.ToDictionary(b => b.Name), slotsByName, attachments).Read(document.Animations);
        return new SkeletonData(source, bones, slots, attachments, skins, animations);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw Fail(...)"
    /// inside an expression. The full stop is added here, so problem texts come without one.
    /// </summary>
    internal static RigFormatException Fail(string source, string problem) => new($"{source}: {problem}.");

    private static BoneData[] ReadBones(string source, List<BoneDocument>? documents)
    {
        if (documents is null || documents.Count == 0)
        {
            throw Fail(source, "the rig has no bones");
        }
        var bones = new BoneData[documents.Count];
        var byName = new Dictionary<string, BoneData>();
        for (var i = 0; i < documents.Count; i++)
        {
            var d = documents[i];
            var name = RequireName(source, d.Name, $"bone #{i}");
            BoneData? parent = null;
            // Only bones listed earlier are in byName, so a bone naming itself or a later one
            // fails here. That rules out cycles and guarantees the parents-first order in which
            // Skeleton creates its bones.
            if (d.Parent is not null && !byName.TryGetValue(d.Parent, out parent))
            {
                throw Fail(source, $"bone '{name}' refers to unknown bone '{d.Parent}' (a parent must come before its children)");
            }
            var bone = new BoneData(i, name, parent, d.X, d.Y, d.Rotation, d.ScaleX, d.ScaleY, d.Length);
            if (!byName.TryAdd(name, bone))
            {
                throw Fail(source, $"bone '{name}' is defined twice");
            }
            bones[i] = bone;
        }
        return bones;
    }

    private static Dictionary<string, ShapeAttachment> ReadAttachments(string source, Dictionary<string, AttachmentDocument>? documents)
    {
        var attachments = new Dictionary<string, ShapeAttachment>();
        foreach (var (name, d) in documents ?? [])
        {
            var what = $"attachment '{name}'";
            if (!TryParseName<ShapeKind>(d.Shape, out var shape))
            {
                throw Fail(source, $"{what} has unknown shape '{d.Shape}'");
            }
            var points = ReadPoints(source, what, d.Points);
            // Checks just the measures the shape needs: a capsule of width 0.18 and height 0 is
            // refused, while a stray radius on it passes. The guard after "or" covers both the box
            // and the capsule.
            var problem = shape switch
            {
                ShapeKind.Circle when d.Radius <= 0f => "needs a positive radius",
                ShapeKind.RoundedBox or ShapeKind.Capsule when d.Width <= 0f || d.Height <= 0f => "needs a positive width and height",
                ShapeKind.Polygon when points.Length < 3 => "needs at least 3 points",
                ShapeKind.Line when points.Length < 2 || d.Thickness <= 0f => "needs at least 2 points and a positive thickness",
                _ => null,
            };
            if (problem is not null)
            {
                throw Fail(source, $"{what} {problem}");
            }
            attachments[name] = new ShapeAttachment(name, shape, d.Radius, new Vector2(d.Width, d.Height), d.Corner, d.Thickness, points,
                ReadColor(source, what, d.Fill, Vector4.One), ReadColor(source, what, d.Outline, Vector4.Zero), d.OutlineWidth,
                new Vector2(d.X, d.Y), d.Rotation);
        }
        return attachments;
    }

    private static Vector2[] ReadPoints(string source, string what, float[][]? points)
    {
        if (points is null)
        {
            // An empty array lets circles and boxes go without points, while the count checks in
            // ReadAttachments refuse a polygon or line.
            return [];
        }
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // The pattern also fails for a null inner array, so [[0, 0], null] is reported rather
            // than dereferenced.
            if (points[i] is not { Length: 2 } p)
            {
                throw Fail(source, $"{what} has a point that is not [x, y]");
            }
            result[i] = new Vector2(p[0], p[1]);
        }
        return result;
    }

    private static SlotData[] ReadSlots(string source, List<SlotDocument>? documents, BoneData[] bones,
        Dictionary<string, ShapeAttachment> attachments)
    {
        var list = documents ?? [];
        // Draw order: by "order", ties as listed (OrderBy is stable).
        var ordered = list.Select((d, i) => (d, i)).OrderBy(p => p.d.Order).ToArray();
        // A slot's index is its place after sorting, not in the file: orders 5, 0, 5 put the
        // second listed slot at index 0, then the first, then the third. The listed position is
        // kept only to name a nameless slot in the message.
        var slots = new SlotData[ordered.Length];
        var names = new HashSet<string>();
        for (var index = 0; index < ordered.Length; index++)
        {
            var (d, listed) = ordered[index];
            var name = RequireName(source, d.Name, $"slot #{listed}");
            var what = $"slot '{name}'";
            if (!names.Add(name))
            {
                throw Fail(source, $"{what} is defined twice");
            }
            // A slot without a bone fails here too, since RequireName keeps null out of the bone
            // names.
            var bone = Array.Find(bones, b => b.Name == d.Bone) ?? throw Fail(source, $"{what} refers to unknown bone '{d.Bone}'");
            var attachment = d.Attachment is null ? null : FindAttachment(source, what, d.Attachment, attachments);
            slots[index] = new SlotData(index, name, bone, attachment, ReadColor(source, what, d.Color, Vector4.One));
        }
        return slots;
    }

    private static Dictionary<string, Skin> ReadSkins(string source, Dictionary<string, Dictionary<string, SkinEntryDocument>>? documents,
        Dictionary<string, SlotData> slots, Dictionary<string, ShapeAttachment> attachments)
    {
        var skins = new Dictionary<string, Skin>();
        foreach (var (skinName, entries) in documents ?? [])
        {
            // One element per slot, placed by slot index; slots the skin does not mention keep the
            // default entry.
            var result = new SkinEntry[slots.Count];
            foreach (var (slotName, d) in entries)
            {
                var what = $"skin '{skinName}'";
                var slot = slots.GetValueOrDefault(slotName) ?? throw Fail(source, $"{what} refers to unknown slot '{slotName}'");
                var attachment = d.Attachment is null ? null : FindAttachment(source, what, d.Attachment, attachments);
                // Null must stay null here: ReadColor's white fallback would replace the slot's
                // own colour in a skin that never set one.
                Vector4? color = d.Color is null ? null : ReadColor(source, what, d.Color, Vector4.One);
                // With "attachment": null the flag is true and the attachment null, which hides
                // the slot; with only a colour given the flag is false and the attachment beneath
                // stays.
                result[slot.Index] = new SkinEntry(d.SetsAttachment, attachment, color);
            }
            skins[skinName] = new Skin(skinName, result);
        }
        return skins;
    }

    /// <summary>
    /// The name must not be null, as a dictionary lookup throws on a null key; callers here test
    /// for that first. Matching is case-sensitive, unlike shape names.
    /// </summary>
    internal static ShapeAttachment FindAttachment(string source, string what, string name, Dictionary<string, ShapeAttachment> attachments) =>
        attachments.GetValueOrDefault(name) ?? throw Fail(source, $"{what} refers to unknown attachment '{name}'");

    /// <summary>
    /// Only a missing colour gets the fallback; text that is present but malformed is an error, so
    /// a typo does not silently turn white.
    /// </summary>
    internal static Vector4 ReadColor(string source, string what, string? text, Vector4 fallback)
    {
        if (text is null)
        {
            return fallback;
        }
        return RigColor.TryParse(text, out var color) ? color : throw Fail(source, $"{what} has colour '{text}', expected \"#rrggbb\" or \"#rrggbbaa\"");
    }

    /// <summary>An enum value by its name in any case; numbers and combinations are not names.</summary>
    internal static bool TryParseName<TEnum>(string? text, out TEnum value) where TEnum : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && char.IsLetter(text![0]) && !text.Contains(',') && Enum.IsDefined(value);

    /// <summary>
    /// The description has to identify the entry by position, such as "bone #0", because there is
    /// no name to quote.
    /// </summary>
    internal static string RequireName(string source, string? name, string what) =>
        string.IsNullOrEmpty(name) ? throw Fail(source, $"{what} has no name") : name;
}
