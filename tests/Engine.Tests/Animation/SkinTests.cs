/*
 * Checks how skins set the attachments and colours of slots, alone, combined, and after an
 * animation has changed them. The tests put a skin on a skeleton of the shared rig and read its
 * slots back. Values are layered: the slot's own setup, then the default skin, then the chosen
 * skin, and each layer replaces only the fields it gives.
 */
using System.Numerics;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class SkinTests
{
    /// <summary>
    /// The head colour of skin "1", #ffe0e0ff, as fractions: e0 is 224 of 255.
    /// </summary>
    private static readonly Vector4 Rose = new(1f, 224f / 255f, 224f / 255f, 1f);
    private static readonly Vector4 Grey = new(128f / 255f, 128f / 255f, 128f / 255f, 1f);

    private readonly Skeleton _skeleton = new(RigFixtures.Data);

    [Theory]
    // skin: head attachment, head colour, arm attachment, arm_back attachment (from "default").
    [InlineData(null, "head_round", false, "limb", "limb")]
    [InlineData("1", "head_round", true, "limb", "limb")]
    [InlineData("2", "head_bandaged", false, null, "limb")]
    [InlineData("mu_1", "hat", false, "limb", "limb")]
    public void A_skin_changes_its_slots_over_the_default_skin(string? skin, string head, bool rose, string? arm, string armBack)
    {
        // With null no skin is set at all, which shows that the default skin applies to a new
        // skeleton from the start.
        if (skin is not null)
        {
            _skeleton.SetSkin(skin);
        }

        Assert.Equal(head, _skeleton.FindSlot("head")!.Attachment?.Name);
        Assert.Equal(rose ? Rose : Vector4.One, _skeleton.FindSlot("head")!.Color);
        Assert.Equal(arm, _skeleton.FindSlot("arm")!.Attachment?.Name);
        Assert.Equal(armBack, _skeleton.FindSlot("arm_back")!.Attachment?.Name);
        // No skin in the cases touches "arm_back", so the default skin's grey has to survive every
        // one of them.
        Assert.Equal(Grey, _skeleton.FindSlot("arm_back")!.Color);
    }

    [Theory]
    // Combining "1" (head colour) with "mu_1" (head attachment) keeps both; with "2" as well, the later skin wins the attachment.
    [InlineData(new[] { "1", "mu_1" }, "hat", true)]
    [InlineData(new[] { "mu_1", "1" }, "hat", true)]
    [InlineData(new[] { "mu_1", "2" }, "head_bandaged", false)]
    [InlineData(new[] { "2", "mu_1" }, "hat", false)]
    public void Combined_skins_merge_per_slot_and_field_with_the_later_winning(string[] skins, string head, bool rose)
    {
        var data = RigFixtures.Data;
        var combined = data.FindSkin(skins[0])!;
        foreach (var next in skins.Skip(1))
        {
            // Combine takes two skins, so longer lists are folded from left to right and the later
            // skin wins a field that both give. For "mu_1" then "2" the head ends as
            // "head_bandaged"; "1" gives only a colour, so its place in the order makes no
            // difference.
            combined = Skin.Combine("skin_combined", combined, data.FindSkin(next)!);
        }

        _skeleton.SetSkin(combined);

        Assert.Equal("skin_combined", _skeleton.Skin!.Name);
        Assert.Equal(head, _skeleton.FindSlot("head")!.Attachment?.Name);
        Assert.Equal(rose ? Rose : Vector4.One, _skeleton.FindSlot("head")!.Color);
    }

    [Fact]
    public void Setup_pose_of_the_slots_restores_the_skin_after_an_animation_changed_them()
    {
        var state = new AnimationState(RigFixtures.Data);
        _skeleton.SetSkin("2");
        state.SetAnimation(0, "wave", false);
        // 0.6 s lies between wave's two attachment keys: "hat" at 0.5 s is in force and the null
        // at 0.8 s is not reached.
        state.Update(0.6f);
        state.Apply(_skeleton);
        Assert.Equal("hat", _skeleton.FindSlot("head")!.Attachment?.Name);

        // The slot returns to what skin "2" gives it, not to "head_round", its attachment without
        // a skin.
        _skeleton.SetSlotsToSetupPose();

        Assert.Equal("head_bandaged", _skeleton.FindSlot("head")!.Attachment?.Name);
    }

    [Fact]
    public void Unknown_or_foreign_skins_are_refused()
    {
        // Skin "x" is empty, so it can be refused only for belonging to another rig, not for
        // anything it holds.
        var other = RigReader.Read("""{ "bones": [ { "name": "root" } ], "skins": { "x": {} } }""", "Spines/other");

        Assert.Throws<ArgumentException>(() => _skeleton.SetSkin("3"));
        Assert.Throws<ArgumentException>(() => _skeleton.SetSkin(other.FindSkin("x")));
        Assert.Throws<ArgumentException>(() => Skin.Combine("c", RigFixtures.Data.DefaultSkin, other.FindSkin("x")!));
    }
}
