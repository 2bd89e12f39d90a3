/*
 * Builds the rigs from the repository's content tables, writes each to JSON and compares what the
 * engine's reader makes of it with the generator's model. The rigs are made once, on first use,
 * and shared by the theory's key list and its cases, which look their rig up by key.
 */
using System.Reflection;
using LastBasement.Engine.Animation;
using LastBasement.Tools.RigGen.Format;
using LastBasement.Tools.RigGen.Recipes;

namespace LastBasement.Tools.Tests;

/// <summary>The generator's rig model and the engine's reader agree on every rig the tables name.</summary>
public sealed class RigRoundTripTests
{
    private const double Rounding = 1e-3;

    private static readonly Lazy<Dictionary<string, Rig>> Rigs = new(() =>
    {
        // The repository path comes from metadata built into the generator's assembly, so the
        // working directory does not matter; Single throws if the entry is missing.
        var root = typeof(RigCatalog).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "RepoRoot").Value!;
        return RigCatalog.For(ModelTables.Read(Path.Combine(root, "content", "JsonData"))).ToDictionary(r => r.Key, r => r.Rig);
    });

    public static TheoryData<string> Keys() => new(Rigs.Value.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_engine_reads_back_every_bone_slot_skin_and_animation_the_generator_wrote(string key)
    {
        var rig = Rigs.Value[key];
        var data = RigReader.Read(rig.ToJson(), key);

        // Bones are compared in order, and equal lists here also mean equal lengths, which the Zip
        // below relies on: it would silently stop at the shorter one.
        Assert.Equal(rig.Bones.Select(b => (b.Name, b.Parent)), data.Bones.Select(b => (b.Name, b.Parent?.Name)));
        Assert.All(rig.Bones.Zip(data.Bones), pair =>
        {
            var (made, read) = pair;
            Assert.Equal([made.X, made.Y, made.Rotation, made.ScaleX, made.ScaleY, made.Length],
                new[] { read.X, read.Y, read.Rotation, read.ScaleX, read.ScaleY, read.Length }, (a, b) => Math.Abs(a - b) <= Rounding);
        });
        Assert.Equal(rig.Slots.Select(s => (s.Name, s.Bone, s.Attachment)), data.Slots.Select(s => (s.Name, s.Bone.Name, s.Attachment?.Name)));
        Assert.Equal(rig.AttachmentNames.Order(StringComparer.Ordinal), data.Attachments.Select(a => a.Name).Order(StringComparer.Ordinal));
        // The first argument is the superset: every generated skin must be read back, while the
        // reader may hold more.
        Assert.Subset(data.Skins.Select(s => s.Name).ToHashSet(), rig.SkinNames.ToHashSet());
        Assert.Equal(rig.Animations.Keys.Order(StringComparer.Ordinal), data.Animations.Select(a => a.Name).Order(StringComparer.Ordinal));
        Assert.All(rig.Animations, clip => Assert.Equal(clip.Value.Duration, data.FindAnimation(clip.Key)!.Duration, Rounding));
    }
}
