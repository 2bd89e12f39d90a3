using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;
using LastBasement.Tools.RigGen.Motion;
using static LastBasement.Tools.RigGen.Buildings.BuildingParts;

namespace LastBasement.Tools.RigGen.Vehicles;

/// <summary>
/// The little school bus that rams down the lane, facing right: yellow body, a row of windows, a folding door at the
/// front and a stop sign that swings out when it opens. "attack" is the braking jolt (its "attack" event is the
/// impact, "done" its end); "open" folds the door and leaves it open.
/// </summary>
internal static class SchoolBus
{
    private const string Door = "door";
    private const string Sign = "sign";
    private const string Yellow = "#f2b632";
    private const string Glass = "#8fa6bd";

    public static Rig Build()
    {
        var rig = new Rig();
        rig.AddBone(new BoneDef(Root, null, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(Body, Root, 0f, 0f, 0f));
        rig.AddBone(new BoneDef(WheelBack, Body, -1.05f, 0.32f, 0f));
        rig.AddBone(new BoneDef(WheelFront, Body, 1.15f, 0.32f, 0f));
        rig.AddBone(new BoneDef(Door, Body, 1.2f, 0.42f, 0f));
        rig.AddBone(new BoneDef(Sign, Body, -1.55f, 1.05f, 0f) { ScaleX = 0.15f });

        rig.AddSlot(new SlotDef("shadow", Root, rig.Attach("shadow", Shapes.Plain(new Shape("capsule", Tone.Alpha("#0b0812", 0.4f)) { Width = 3.9f, Height = 0.28f, Y = 0.02f }))));
        Piece(rig, Sign, "sign_arm", Shapes.Line("#2b2838", 0.05f, (0f, 0f), (-0.3f, 0f)));
        Piece(rig, Sign, "sign", Shapes.Polygon("#c8322b", Octagon(-0.45f, 0f, 0.17f)));
        Piece(rig, Body, "body", Shapes.Box(3.3f, 1.25f, Yellow, -0.1f, 1.02f, 0.16f));
        Piece(rig, Body, "hood", Shapes.Box(0.55f, 0.62f, Yellow, 1.75f, 0.72f, 0.12f));
        Piece(rig, Body, "stripe", Shapes.Box(3.3f, 0.08f, "#2b2233", -0.1f, 0.76f, 0.02f));
        for (var i = 0; i < 4; i++)
        {
            Piece(rig, Body, "window_" + (i + 1), Shapes.Box(0.44f, 0.38f, i == 2 ? "#ffcf70" : Glass, -1.4f + i * 0.55f, 1.28f, 0.05f));
        }
        Piece(rig, Door, "doorway", Shapes.Box(0.42f, 0.98f, "#1e1a2a", 0f, 0.5f, 0.03f));
        Piece(rig, Door, "door", Shapes.Box(0.42f, 0.98f, Yellow, 0f, 0.5f, 0.04f));
        rig.AddSlot(new SlotDef("beam", Body, rig.Attach("beam", Shapes.Plain(Shapes.Circle(0.34f, Tone.Alpha("#ffe9a0", 0.25f), 2.1f, 0.86f)))));
        Piece(rig, Body, "headlight", Shapes.Circle(0.09f, "#fff2b0", 2.02f, 0.86f));
        // Tyres with a shallow tread, so that their turning still shows.
        Piece(rig, WheelBack, WheelBack, Shapes.Gear("#2a2633", 0.32f, 0.29f));
        Piece(rig, WheelFront, WheelFront, Shapes.Gear("#2a2633", 0.32f, 0.29f));

        rig.Animate("run", Run());
        rig.Animate("attack", Brake());
        rig.Animate("open", Open());
        return rig;
    }

    /// <summary>Rolling: the wheels turn one tooth per loop, the body bounces on its springs.</summary>
    private static Clip Run()
    {
        var clip = new Clip(0.4f, true)
            .Translate(Body, 0f, 0f, 0f, Ease.InOut).Translate(Body, 0.2f, 0f, 0.04f, Ease.InOut).Translate(Body, 0.4f, 0f, 0f)
            .Rotate(Body, 0f, 0.8f, Ease.InOut).Rotate(Body, 0.2f, -0.8f, Ease.InOut).Rotate(Body, 0.4f, 0.8f);
        foreach (var wheel in new[] { WheelBack, WheelFront })
        {
            clip.Rotate(wheel, 0f, 0f).Rotate(wheel, 0.4f, -45f);
        }
        return clip;
    }

    /// <summary>A hard stop: the nose dips into the impact, the body rocks back and settles.</summary>
    private static Clip Brake() => new Clip(0.9f, false)
        .Rotate(Body, 0f, 0f, Ease.Snap).Rotate(Body, 0.12f, -4f, Ease.InOut).Rotate(Body, 0.35f, 1.5f, Ease.InOut).Rotate(Body, 0.6f, 0f)
        .Translate(Body, 0f, 0f, 0f, Ease.Snap).Translate(Body, 0.12f, 0.12f, 0f, Ease.InOut).Translate(Body, 0.45f, 0f, 0f)
        .Color("beam", 0f, "#ffffffff", Ease.Snap).Color("beam", 0.12f, "#ffffff00", Ease.Hold).Color("beam", 0.9f, "#ffffff00")
        .Event(0.12f, "attack")
        .Done();

    /// <summary>The door folds open and the stop sign swings out; both stay so.</summary>
    private static Clip Open() => new Clip(0.6f, false)
        .Scale(Door, 0f, 1f, 1f, Ease.InOut).Scale(Door, 0.4f, 0.12f, 1f)
        .Scale(Sign, 0f, 0.15f, 1f, Ease.Overshoot).Scale(Sign, 0.6f, 1f, 1f)
        .Color("beam", 0f, "#ffffff00", Ease.Hold).Color("beam", 0.6f, "#ffffff00");

    private static (float X, float Y)[] Octagon(float cx, float cy, float radius) =>
        [.. Enumerable.Range(0, 8).Select(i => (cx + radius * MathF.Cos((22.5f + i * 45f) * MathF.PI / 180f), cy + radius * MathF.Sin((22.5f + i * 45f) * MathF.PI / 180f)))];
}
