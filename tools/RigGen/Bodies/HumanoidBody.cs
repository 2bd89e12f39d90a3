using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>
/// A built humanoid rig and what its animations need to know about it: the rest angles of its limbs (degrees away
/// from hanging straight down) and the names of its switchable attachments.
/// </summary>
internal sealed class HumanoidBody(Rig rig, HumanoidLook look, IReadOnlyDictionary<string, float> rest)
{
    public Rig Rig { get; } = rig;
    public HumanoidLook Look { get; } = look;

    /// <summary>Bone → its setup angle away from neutral; bones not listed rest at 0.</summary>
    public IReadOnlyDictionary<string, float> Rest { get; } = rest;

    public string? Flash { get; init; }

    /// <summary>The weapon attachments (body, tip) the figure starts with, and those it switches to.</summary>
    public (string? Body, string? Tip) FirstWeapon { get; init; }

    public (string? Body, string? Tip) SecondWeapon { get; init; }

    public float RestOf(string bone) => Rest.GetValueOrDefault(bone);

    public bool Has(string slot) => Rig.HasSlot(slot);
}
