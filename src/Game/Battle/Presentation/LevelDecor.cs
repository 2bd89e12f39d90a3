using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// A stage's decor for each difficulty: a calm dusk street for Normal, a burning one for Hard, a red-moon night
/// for Nightmare. The stage id seeds which props stand where and which way they face, so no two stages look alike.
/// </summary>
public static class LevelDecor
{
    public const string NormalMarker = "Morning";
    public const string HardMarker = "HighNoon";
    public const string NightmareMarker = "MidNight";

    // Where the pavement meets the kerb, and the near edge of the road below the lane.
    private const float Pavement = 0.78f;
    private const float NearRoadTop = -1.2f;
    private const float NearRoadBottom = -2.05f;
    private const float RoadLeft = -7.5f;
    private const float RoadRight = 7f;
    // Between the cellar car and the ruin, where the props show.
    private static readonly float[] Slots = [-3.7f, -1.8f, 0.1f, 2f, 3.4f];
    private const float SlotJitter = 0.3f;
    // Right of the clock, clear of the meters on the left.
    private const float MoonLeft = 1.9f;
    private const float MoonRight = 4.6f;

    private static readonly Color[] Paints =
        [Color.FromHex("#7A3A52"), Color.FromHex("#3E5C7A"), Color.FromHex("#8A6A3A"), Color.FromHex("#4E6A4A"), Color.FromHex("#6A4A8A")];
    private static readonly Color[] Burnt =
        [Color.FromHex("#5E4650"), Color.FromHex("#4A4A56"), Color.FromHex("#5A4232")];

    private delegate void PropPainter(DecorPainter painter, StageDice dice);

    private static readonly (string Name, PropPainter Paint)[] CalmProps =
    [
        ("bins", (p, _) => StreetProps.TrashBins(p)),
        ("barricade", (p, _) => StreetProps.Barricade(p)),
        ("crates", (p, _) => StreetProps.Crates(p)),
        ("bins", (p, _) => StreetProps.TrashBins(p)),
    ];

    private static readonly (string Name, PropPainter Paint)[] RoughProps =
    [
        ("barrel", (p, d) => RuinProps.BurningBarrel(p, d.Seed())),
        ("debris", (p, _) => RuinProps.DebrisPile(p)),
        ("tyres", (p, _) => RuinProps.Tyres(p)),
        ("barricade", (p, _) => StreetProps.Barricade(p)),
    ];

    private static readonly (string Name, PropPainter Paint)[] NightProps =
    [
        ("wreck", (p, d) => RuinProps.WreckedCar(p, d.Pick(Burnt), d.Seed())),
        ("debris", (p, _) => RuinProps.DebrisPile(p)),
        ("tyres", (p, _) => RuinProps.Tyres(p)),
        ("barrel", (p, d) => RuinProps.BurningBarrel(p, d.Seed())),
    ];

    /// <summary>Builds the three groups under the map and lets the map collect them by their markers.</summary>
    public static void Build(LevelMap map, int stageId)
    {
        var dice = new StageDice(stageId);
        Normal(DecorPainter.Create(map.Transform, NormalMarker), dice);
        Hard(DecorPainter.Create(map.Transform, HardMarker), dice);
        Nightmare(DecorPainter.Create(map.Transform, NightmareMarker), dice);
        map.ReferenceNormalUpdate();
        map.ReferenceHardUpdate();
        map.ReferenceNightmareUpdate();
    }

    private static void Normal(DecorPainter group, StageDice dice)
    {
        var slots = dice.Shuffled(Slots);
        var paint = dice.Pick(Paints);
        Stand(group, "car", slots[0], dice, (p, _) => StreetProps.ParkedCar(p, paint));
        Fill(group, slots, 1, 2 + dice.Next(2), CalmProps, dice);
        Scatter(group, "manhole", 1, dice, (p, _) => StreetProps.Manhole(p));
    }

    private static void Hard(DecorPainter group, StageDice dice)
    {
        var slots = dice.Shuffled(Slots);
        Stand(group, "wreck", slots[0], dice, (p, d) => RuinProps.WreckedCar(p, d.Pick(Burnt), d.Seed()));
        Stand(group, "barrel", slots[1], dice, (p, d) => RuinProps.BurningBarrel(p, d.Seed()));
        Fill(group, slots, 2, 1 + dice.Next(2), RoughProps, dice);
        Scatter(group, "rubble", 4 + dice.Next(2), dice, (p, d) => RuinProps.Rubble(p, d.Next(3)));
    }

    private static void Nightmare(DecorPainter group, StageDice dice)
    {
        NightSky.Wash(group.Prop("wash", Vector2.Zero));
        NightSky.Moon(group.Prop("moon", new Vector2(dice.Range(MoonLeft, MoonRight), 5.5f + dice.Range(0f, 0.35f))));
        var slots = dice.Shuffled(Slots);
        Stand(group, "wreck", slots[0], dice, (p, d) => RuinProps.WreckedCar(p, d.Pick(Burnt), d.Seed()));
        Fill(group, slots, 1, 3, NightProps, dice);
        Scatter(group, "slime", 2, dice, (p, _) => RuinProps.Slime(p));
        Scatter(group, "rubble", 5 + dice.Next(3), dice, (p, d) => RuinProps.Rubble(p, d.Next(3)));
        NightSky.Fog(group.Prop("fog", Vector2.Zero), dice.Seed());
    }

    /// <summary>Stands <paramref name="count"/> props drawn from <paramref name="pool"/> on the slots from <paramref name="first"/> on.</summary>
    private static void Fill(DecorPainter group, float[] slots, int first, int count, (string Name, PropPainter Paint)[] pool, StageDice dice)
    {
        for (var i = 0; i < count && first + i < slots.Length; i++)
        {
            var (name, paint) = dice.Pick(pool);
            Stand(group, name, slots[first + i], dice, paint);
        }
    }

    private static void Stand(DecorPainter group, string name, float slot, StageDice dice, PropPainter paint)
    {
        var at = new Vector2(slot + dice.Range(-SlotJitter, SlotJitter), Pavement);
        paint(group.Prop(name, at, dice.Next(2) == 0), dice);
    }

    private static void Scatter(DecorPainter group, string name, int count, StageDice dice, PropPainter paint)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(dice.Range(RoadLeft, RoadRight), dice.Range(NearRoadBottom, NearRoadTop));
            paint(group.Prop(name, at, dice.Next(2) == 0), dice);
        }
    }
}
