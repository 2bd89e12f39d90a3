/*
 * Tests whether a unit is in reach, which target a search picks, and how the movement components
 * travel and report arrival. Registered puts units into the lists of GameplayManager, Targets
 * names the wanted tags, and Searcher builds the component under test. Scan and RegistryScan work
 * out the expected pick by brute force, so the searches are held against a plain rule: nearest
 * first, ties to the earliest in tag and then list order. The capsule searches need units with
 * colliders, which Bodied adds. The movement tests launch a mover, run Host for a set time and
 * check position and callbacks.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class ReachAndTargetingTests : BattleTest
{
    /// <summary>
    /// A point is inside while (dx/1.4)² + (dy/0.8)² stays below 1. For (-1, 0.5) that is about
    /// 0.51 + 0.39 = 0.90, so it is in reach, while a point on the rim gives exactly 1 and is out.
    /// </summary>
    [Theory]
    [InlineData(1.39f, 0f, true)]
    [InlineData(1.4f, 0f, false)]
    [InlineData(0f, 0.8f, false)]
    [InlineData(-1f, 0.5f, true)]
    public void The_melee_ellipse_is_strict(float dx, float dy, bool inReach) =>
        Assert.Equal(inReach, ReachTests.Ellipse(Vector3.Zero, new Vector3(dx, dy, 0f), new Vector2(1.4f, 0.8f)));

    /// <summary>
    /// With no width even the centre itself, at distance zero, is out of reach.
    /// </summary>
    [Fact]
    public void A_flat_ellipse_reaches_nothing() => Assert.False(ReachTests.Ellipse(Vector3.Zero, Vector3.Zero, new Vector2(0f, 1f)));

    public static TheoryData<int, float> CrowdedFields => new() { { 1, 0f }, { 2, 2.5f }, { 3, -4f }, { 4, 0.25f } };

    // A crowded grid (many equal distances, some untargetable) against a plain scan of every unit.
    [Theory]
    [MemberData(nameof(CrowdedFields))]
    public void The_search_picks_what_a_scan_of_every_unit_picks(int seed, float searcherX)
    {
        var random = new Random(seed);
        var states = new[] { UnitState.IDLE, UnitState.MOVE, UnitState.DIE, UnitState.KNOCKDOWN };
        var tags = new[] { UnitTag.Survivor, UnitTag.Zombie };
        var field = new List<Unit>();
        for (var i = 0; i < 60; i++)
        {
            var tag = tags[random.Next(tags.Length)];
            // Units fall on a coarse grid, x from -6 to 6 in halves and y from -0.5 to 0.5 in
            // quarters, so equal distances are common and the tie rule is put to work. The fixed
            // seed makes a failure repeatable, but only while the order of the draws stays as it
            // is.
            field.Add(Registered(tag, random.Next(-12, 13) * 0.5f, random.Next(-2, 3) * 0.25f, states[random.Next(states.Length)]));
        }
        var wanted = Targets(UnitTag.Zombie, UnitTag.Survivor);
        Assert.Same(Scan(field, searcherX, _ => true), Searcher<GetTargetByDistance>(searcherX).GetTarget(wanted));
        // Both side rules include equality, so a unit at the searcher's own x counts as left and
        // as right.
        Assert.Same(Scan(field, searcherX, x => x <= searcherX), Searcher<GetTargetOnLeftSide>(searcherX).GetTarget(wanted));
        Assert.Same(Scan(field, searcherX, x => x >= searcherX), Searcher<GetTargetOnRightSide>(searcherX).GetTarget(wanted));
    }

    /// <summary>
    /// Zombies are scanned before survivors because the search is asked for the tags in that order.
    /// The strict comparison keeps the earlier unit on a tie, so changing either would change the
    /// expected pick.
    /// </summary>
    private static Unit? Scan(List<Unit> field, float searcherX, Func<float, bool> side)
    {
        Unit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var unit in field.Where(u => u.SceneObject.Tag == UnitTag.Zombie).Concat(field.Where(u => u.SceneObject.Tag == UnitTag.Survivor)))
        {
            var at = unit.Transform.Position;
            var distance = Vector2.Distance(new Vector2(searcherX, 0f), new Vector2(at.X, at.Y));
            if (!unit.CantBeTarget && side(at.X) && distance < bestDistance)
            {
                best = unit;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// At (2, 0.3) the distance is only about 2.02 of the allowed 4, so the height alone rejects
    /// it. The row with -0.31 shows that the height limit holds downwards too.
    /// </summary>
    [Theory]
    [InlineData(3.99f, 0f, true)]
    [InlineData(4f, 0f, false)]
    [InlineData(2f, 0.29f, true)]
    [InlineData(2f, 0.3f, false)]
    [InlineData(2f, -0.31f, false)]
    public void Ranged_reach_is_strict_in_distance_and_height(float dx, float dy, bool inReach) =>
        Assert.Equal(inReach, ReachTests.Distance(Vector3.Zero, new Vector3(dx, dy, 0f), 4f));

    /// <summary>
    /// The tag is set on the object and also given to the manager, since the searches go by the
    /// manager's lists while Scan goes by the object's tag.
    /// </summary>
    private static Unit Registered(string tag, float x, float y = 0f, UnitState state = UnitState.IDLE)
    {
        var unit = new SceneObject(tag).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = tag;
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.CurrentState = state;
        GameplayManager.Instance.AddUnit(tag, unit);
        return unit;
    }

    private static IGetTarget Searcher<T>(float x) where T : Behaviour, IGetTarget, new()
    {
        var searcher = new SceneObject("searcher").AddComponent<T>();
        searcher.Transform.Position = new Vector3(x, 0f, 0f);
        return searcher;
    }

    private static UnitInfo Targets(params string[] tags) => new() { battleTargetInfo = new BattleTargetInfo { targets = [.. tags] } };

    [Fact]
    public void The_nearest_targetable_unit_of_the_target_tags_wins_and_ties_go_to_the_first()
    {
        // The two nearer units must both lose: the one at -0.5 is in revival and cannot be
        // targeted, and the zombie at 0.1 does not have the wanted tag. That leaves a tie at
        // distance 2, won by the unit registered first.
        var first = Registered(UnitTag.Survivor, -2f);
        Registered(UnitTag.Survivor, 2f);
        Registered(UnitTag.Survivor, -0.5f, state: UnitState.REVIVAL);
        Registered(UnitTag.Zombie, 0.1f);
        Assert.Same(first, Searcher<GetTargetByDistance>(0f).GetTarget(Targets(UnitTag.Survivor)));
    }

    // Equal distances: the first in tag then list order wins, whichever lies first along x.
    [Theory]
    [InlineData(2f, 0f, -2f, 0f, 0)]
    [InlineData(-2f, 0f, 2f, 0f, 0)]
    [InlineData(0f, 1f, 1f, 0f, 0)]
    [InlineData(1f, 0f, 0f, -1f, 0)]
    [InlineData(-1f, 0f, -1f, 0f, 0)]
    [InlineData(-2f, 0f, 1.5f, 0f, 1)]
    public void Equal_distances_go_to_the_first_in_list_order_wherever_it_stands(float firstX, float firstY, float secondX, float secondY, int winner)
    {
        // Registration follows the argument order, so the winner is also the index in the list.
        // Only the last row is no tie: 1.5 is nearer than 2, so the second unit wins.
        var units = new[] { Registered(UnitTag.Zombie, firstX, firstY), Registered(UnitTag.Zombie, secondX, secondY) };
        Assert.Same(units[winner], Searcher<GetTargetByDistance>(0f).GetTarget(Targets(UnitTag.Zombie)));
    }

    [Fact]
    public void Equal_distances_over_two_tags_go_to_the_first_tag_of_the_record()
    {
        var survivor = Registered(UnitTag.Survivor, -1f);
        var zombie = Registered(UnitTag.Zombie, 1f);
        var searcher = Searcher<GetTargetByDistance>(0f);
        // Both units are at distance 1 and the registry does not change between the calls, so only
        // the order of the tags in the request can turn the result.
        Assert.Same(zombie, searcher.GetTarget(Targets(UnitTag.Zombie, UnitTag.Survivor)));
        Assert.Same(survivor, searcher.GetTarget(Targets(UnitTag.Survivor, UnitTag.Zombie)));
    }

    // Between passes of one frame units move, fall, die, leave the registry, join it or change sides; every pass
    // still picks what a plain scan of the registry picks at that moment.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_search_follows_a_field_that_changes_between_passes(int seed)
    {
        var random = new Random(seed);
        var tags = new[] { UnitTag.Survivor, UnitTag.Zombie };
        for (var i = 0; i < 40; i++)
        {
            Registered(tags[random.Next(2)], random.Next(-16, 17) * 0.5f, random.Next(-2, 3) * 0.25f);
        }
        var searchers = new[] { Searcher<GetTargetByDistance>(0f), Searcher<GetTargetOnLeftSide>(0f), Searcher<GetTargetOnRightSide>(0f) };
        // Runs parallel to the searchers: the rule at an index belongs to the searcher at that
        // index, so both arrays must be changed together.
        var sides = new Func<float, float, bool>[] { (_, _) => true, (x, own) => x <= own, (x, own) => x >= own };
        var registry = GameplayManager.Instance.UnitInGameDiction;
        // Host is not stepped inside the loop, so all passes fall into one frame. A search that
        // kept its findings for the whole frame would give a stale answer here.
        for (var pass = 0; pass < 60; pass++)
        {
            var field = registry[tags[random.Next(2)]];
            // If the drawn list has run empty, a fresh zombie is registered so that the pass still
            // has a unit to change.
            var unit = field.Count > 0 ? field[random.Next(field.Count)] : Registered(UnitTag.Zombie, 0f);
            switch (random.Next(7))
            {
                case 0:
                    unit.Transform.Position = new Vector3(random.Next(-16, 17) * 0.5f, random.Next(-2, 3) * 0.25f, 0f);
                    break;
                case 1:
                    unit.CurrentState = unit.CurrentState == UnitState.IDLE ? UnitState.KNOCKDOWN : UnitState.IDLE;
                    break;
                case 2:
                    // The search follows in the same frame, so it must already pass over the
                    // destroyed unit, as RegistryScan does through Exists.
                    SceneObject.Destroy(unit.SceneObject);
                    break;
                case 3:
                    field.Remove(unit);
                    break;
                case 4:
                    Registered(tags[random.Next(2)], random.Next(-16, 17) * 0.5f, random.Next(-2, 3) * 0.25f);
                    break;
                case 5:
                    // The tag is changed before the manager is told of the new side. The drawn
                    // unit can come from either list, so it may be a zombie already.
                    unit.SceneObject.Tag = UnitTag.Zombie;
                    GameplayManager.Instance.ChangeSideSurvivorUnit(unit);
                    break;
                default:
                    ((Behaviour)searchers[random.Next(3)]).Transform.Position = new Vector3(random.Next(-8, 9) * 0.5f, 0f, 0f);
                    break;
            }
            var wanted = Targets(UnitTag.Zombie, UnitTag.Survivor);
            for (var s = 0; s < searchers.Length; s++)
            {
                // Read anew in every pass, because the default case above may just have moved this
                // searcher.
                var own = ((Behaviour)searchers[s]).Transform.Position;
                var side = sides[s];
                Assert.Same(RegistryScan(wanted, own, x => side(x, own.X)), searchers[s].GetTarget(wanted));
            }
        }
    }

    /// <summary>
    /// Three of the four edits leave the list at the same length, and turning the order even keeps
    /// the same members. A search that looks only for a changed count would miss them.
    /// </summary>
    public static TheoryData<string, Action<List<Unit>, Unit>> InPlaceChanges => new()
    {
        { "swapped in by index", (list, newcomer) => list[0] = newcomer },
        { "one out, one in", (list, newcomer) => { list.RemoveAt(0); list.Add(newcomer); } },
        { "put in front", (list, newcomer) => list.Insert(0, newcomer) },
        { "order turned", (list, _) => list.Reverse() },
    };

    // Two units at equal distance either side; the list is changed in place between two searches of one frame.
    [Theory]
    [MemberData(nameof(InPlaceChanges))]
    public void A_registry_list_changed_in_place_is_followed_by_the_next_search(string change, Action<List<Unit>, Unit> edit)
    {
        var left = Registered(UnitTag.Zombie, -2f);
        Registered(UnitTag.Zombie, 2f);
        var searcher = Searcher<GetTargetByDistance>(0f);
        var wanted = Targets(UnitTag.Zombie);
        Assert.Same(left, searcher.GetTarget(wanted));
        var list = GameplayManager.Instance.UnitInGameDiction[UnitTag.Zombie];
        // Registering and then removing the newcomer gives a live unit that is in no list. Its tag
        // stays Survivor, but once it is put into the zombie list it counts there, because the
        // list decides and not the tag.
        var newcomer = Registered(UnitTag.Survivor, 2f);
        GameplayManager.Instance.UnitInGameDiction[UnitTag.Survivor].Remove(newcomer);
        edit(list, newcomer);
        Assert.Same(RegistryScan(wanted, Vector3.Zero, _ => true), searcher.GetTarget(wanted));
        // The left unit won before and must lose after each edit: it is either gone from the list
        // or no longer the first of the units at distance 2. The change text names the failing
        // row.
        Assert.False(ReferenceEquals(left, searcher.GetTarget(wanted)), change);
    }

    [Fact]
    public void A_unit_without_a_number_for_a_place_is_never_chosen_until_it_has_one()
    {
        // A NaN position gives a NaN distance, and no comparison with NaN is true, so the unit can
        // never count as nearer. Once moved to x = 1 it beats the one at 6, so it must not have
        // been dropped for good.
        var lost = Registered(UnitTag.Zombie, float.NaN);
        var far = Registered(UnitTag.Zombie, 6f);
        var searcher = Searcher<GetTargetByDistance>(0f);
        Assert.Same(far, searcher.GetTarget(Targets(UnitTag.Zombie)));
        lost.Transform.Position = new Vector3(1f, 0f, 0f);
        Assert.Same(lost, searcher.GetTarget(Targets(UnitTag.Zombie)));
    }

    /// <summary>
    /// Unlike Scan it reads the live registry, in the tag order of the request, and skips destroyed
    /// units. A tag without a list counts as empty, but the target list itself must not be null.
    /// </summary>
    private static Unit? RegistryScan(UnitInfo wanted, Vector3 own, Func<float, bool> side)
    {
        Unit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var tag in wanted.battleTargetInfo.targets!)
        {
            foreach (var unit in GameplayManager.Instance.UnitInGameDiction.GetValueOrDefault(tag) ?? [])
            {
                var at = unit.Transform.Position;
                var distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(at.X, at.Y));
                if (unit.Exists() && !unit.CantBeTarget && side(at.X) && distance < bestDistance)
                {
                    best = unit;
                    bestDistance = distance;
                }
            }
        }
        return best;
    }

    [Theory]
    [InlineData(UnitState.KNOCKDOWN)]
    [InlineData(UnitState.BRAINWASH)]
    [InlineData(UnitState.DIE)]
    public void Untargetable_states_are_never_chosen(UnitState state)
    {
        Registered(UnitTag.Survivor, 1f, state: state);
        Assert.Null(Searcher<GetTargetByDistance>(0f).GetTarget(Targets(UnitTag.Survivor)));
    }

    [Fact]
    public void A_unit_at_the_same_x_is_on_both_sides()
    {
        // The unit at 10 is no rival on either side: it is not left of 3, and to the right it is
        // farther away than the level one at distance 0.
        var level = Registered(UnitTag.Survivor, 3f);
        Registered(UnitTag.Survivor, 10f);
        Assert.Same(level, Searcher<GetTargetOnLeftSide>(3f).GetTarget(Targets(UnitTag.Survivor)));
        Assert.Same(level, Searcher<GetTargetOnRightSide>(3f).GetTarget(Targets(UnitTag.Survivor)));
    }

    [Fact]
    public void A_destroyed_registry_entry_is_skipped()
    {
        var gone = Registered(UnitTag.Survivor, 1f);
        var far = Registered(UnitTag.Survivor, 5f);
        SceneObject.Destroy(gone.SceneObject);
        // One step lets the destruction take effect before the search runs, unlike the changing
        // field test, which searches in the same frame.
        Host.Step();
        Assert.Same(far, Searcher<GetTargetOnRightSide>(0f).GetTarget(Targets(UnitTag.Survivor)));
    }

    [Theory]
    [InlineData(1f, 10f, 1f)]
    [InlineData(20f, -6.5f, -6.5f)]
    public void Movers_step_at_a_tenth_of_move_speed_and_zombies_always_go_left(float speed, float targetX, float sign)
    {
        var walker = new SceneObject("walker");
        IMove mover = targetX > 0 ? walker.AddComponent<MeleeMoveComponent>() : walker.AddComponent<ZombieMoveComponent>();
        // The zombie is sent to x = 50 on its right and must still walk left. At speed 20 it
        // covers 20 × 0.1 = 2 units in the second, ending near -2; the walker at speed 1 ends near
        // 0.1.
        mover.StartMove(new Vector3(targetX > 0 ? targetX : 50f, 0f, 0f), new UnitInfo { entityInfo = new EntityInfo { moveSpeed = speed } });
        Host.RunFor(1f);
        Assert.Equal(Math.Sign(sign) * speed * 0.1f, walker.Transform.Position.X, 1);
    }

    [Fact]
    public void A_base_drive_follows_its_curve_and_reports_arrival_once()
    {
        var home = new SceneObject("home");
        home.Transform.Position = new Vector3(-19f, 0f, 0f);
        var drive = home.AddComponent<BasementMoveComponent>();
        var arrivals = 0;
        drive.DoneMoveAction = () => arrivals++;
        drive.StartMoveWithCurve(new CurveMoveInfo { duration = 2f }, new Vector3(-6.5f, 0f, 0f), new UnitInfo());
        Host.RunFor(1f);
        // The way from -19 to -6.5 is 12.5 long, and half of the two seconds has passed, so the
        // base should be near the middle at -12.75.
        Assert.InRange(home.Transform.Position.X, -13f, -12.5f);
        Host.RunFor(2f);
        Assert.Equal(1, arrivals);
        // The drive may come to rest up to 0.2 short of its goal but must not pass it.
        Assert.InRange(home.Transform.Position.X, -6.7f, -6.5f);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(400f)]
    public void A_projectile_arrives_once_on_the_point_above_its_destination_whatever_its_speed(float speed)
    {
        var bullet = new SceneObject("bullet");
        var mover = bullet.AddComponent<ProjectileMoveComponent>();
        var arrivals = 0;
        mover.DoneMoveAction = () => arrivals++;
        mover.StartMove(new Vector3(3f, 0f, 0f), new UnitInfo { entityInfo = new EntityInfo { moveSpeed = speed } });
        Host.RunFor(8f);
        Assert.Equal(1, arrivals);
        // The comparison is exact, so even the fast projectile must land on the point instead of
        // stepping over it. The mover adds 1 to the height of the destination.
        Assert.Equal(new Vector3(3f, 1f, 0f), bullet.Transform.Position);
    }

    [Fact]
    public void An_arrow_flies_on_past_its_point_along_the_vector_fixed_at_launch_and_reports_its_first_stop_only()
    {
        var arrow = new SceneObject("arrow");
        var mover = arrow.AddComponent<ArrowMoveComponent>();
        var stops = 0;
        mover.DoneMoveAction = () => stops++;
        mover.StartMove(new Vector3(3f, -0.8f, 0f), new UnitInfo { entityInfo = new EntityInfo { moveSpeed = 50f } });
        Host.RunFor(2f);
        // Speed 50 at a tenth is 5 units a second, so two seconds carry the arrow to x = 10, far
        // past its point at 3. The height stays 0 although the target lies at -0.8, so the aim is
        // 0.8 above the given point.
        Assert.Equal(10f, arrow.Transform.Position.X, 3);
        Assert.Equal(0f, arrow.Transform.Position.Y, 3);
        Assert.Equal(-90f, arrow.Transform.Rotation, 3);
        mover.StopMove();
        // The second stop must stay silent. As the count ends at 1, flying past the point has not
        // reported anything either.
        mover.StopMove();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void An_arc_onto_its_own_start_still_calls_a_callback_set_after_the_start()
    {
        var bomb = new SceneObject("bomb");
        var arc = bomb.AddComponent<ArcMovement>();
        var arrivals = 0;
        arc.StartMove(Vector3.Zero, new UnitInfo());
        // Start and goal are the same, so the arc has nothing to travel. The callback is set only
        // after the start, so the arrival must be reported in a later step and not inside
        // StartMove, or it would be lost.
        arc.DoneMoveAction = () => arrivals++;
        Host.Step(2);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_timed_arc_peaks_midway_and_ends_near_its_target()
    {
        var bomb = new SceneObject("bomb");
        var arc = bomb.AddComponent<ArcMovement>();
        arc.moveInDuration = true;
        var done = false;
        arc.DoneMoveAction = () => done = true;
        arc.StartMove(new Vector3(4f, 0f, 0f), new UnitInfo());
        Host.RunFor(1f);
        // After one second the arc is near its top of 2, and it is done by 2.1 seconds, so the
        // whole flight takes about two.
        Assert.InRange(bomb.Transform.Position.Y, 1.9f, 2f);
        Host.RunFor(1.1f);
        Assert.True(done);
        Assert.InRange(bomb.Transform.Position.X, 3.8f, 4f);
    }

    /// <summary>
    /// Adds the collider that the capsule searches measure against; a unit from Registered alone
    /// has none and is not found by them.
    /// </summary>
    private static Unit Bodied(string tag, float x, float y = 0f)
    {
        var unit = Registered(tag, x, y);
        unit.AddComponent<FakeCollider>();
        return unit;
    }

    [Fact]
    public void The_capsule_search_measures_to_the_nearest_edge_and_the_right_side_flips_after_a_side_change()
    {
        var left = Bodied(UnitTag.Zombie, -3f);
        var right = Bodied(UnitTag.Zombie, 3.2f);
        var searcher = (GetTargetOnRightSidePhysic2D)Searcher<GetTargetOnRightSidePhysic2D>(0f);
        // The left unit is closer, 3 against 3.2, so only the side rule can make the right one
        // win. After ChangeAI the same request has to give the left one.
        Assert.Same(right, searcher.GetTarget(Targets(UnitTag.Zombie)));
        searcher.ChangeAI();
        Assert.Same(left, searcher.GetTarget(Targets(UnitTag.Zombie)));
    }

    // The searches keep each unit's colliders between passes; a collider that joins, leaves or is destroyed counts at once.
    [Fact]
    public void The_capsule_searches_follow_colliders_that_join_leave_or_are_destroyed_after_a_pass()
    {
        var zombie = Registered(UnitTag.Zombie, 1f);
        var searcher = Searcher<GetTargetByPhysic2D>(0f);
        var wanted = Targets(UnitTag.Zombie);
        // Each call checks two things: the search and the direct capsule test must agree, and the
        // caller then compares the shared answer with what it expects.
        bool Seen()
        {
            var found = searcher.GetTarget(wanted) is not null;
            Assert.Equal(found, ReachTests.Capsule(Vector2.Zero, new Vector2(4f, 2f), CapsuleDirection2D.Horizontal, 0f, zombie));
            return found;
        }

        Assert.False(Seen());
        // The collider sits on a child object, so moving the child away from the zombie and back
        // takes the collider out of the unit and returns it without destroying anything.
        var part = new SceneObject("part", zombie.Transform);
        var collider = part.AddComponent<FakeCollider>();
        Assert.True(Seen());
        part.Transform.SetParent(null);
        Assert.False(Seen());
        part.Transform.SetParent(zombie.Transform);
        Assert.True(Seen());
        // No Host step follows, so the destroyed collider has to stop counting within the same
        // frame.
        SceneObject.Destroy(collider);
        Assert.False(Seen());
        zombie.AddComponent<FakeCollider>();
        Assert.True(Seen());
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void The_switch_search_takes_units_up_to_half_a_unit_above_and_never_a_base(float dy, bool found)
    {
        // The base is nearer than the survivor and its tag is among the wanted ones, yet it must
        // not be picked. With the survivor at 0.51, just above the limit, the result is therefore
        // null and not the base.
        Bodied(UnitTag.SurvivorBasement, -1f);
        var survivor = Bodied(UnitTag.Survivor, -1.5f, dy);
        var searcher = Searcher<GetTargetOnLeftSidePhysic2D>(0f);
        Assert.Equal(found ? survivor : null, searcher.GetTargetToSwitch(Targets(UnitTag.Survivor, UnitTag.SurvivorBasement)));
    }

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 0)]
    public void The_Caroline_search_counts_the_enemies_within_attack_range_for_her_skill_at_every_pass(float range, int counted)
    {
        Bodied(UnitTag.Zombie, 1.6f);
        Bodied(UnitTag.Zombie, 2.4f);
        Bodied(UnitTag.Zombie, -1f);
        var searcher = (GetTargetOnRightSidePhysic2DCaroline)Searcher<GetTargetOnRightSidePhysic2DCaroline>(0f);
        var skill = new CountingSkill();
        // The skill is attached before the first search, as the search reports its count to it.
        searcher.CarolineCarnellSkill = skill;
        var info = Targets(UnitTag.Zombie);
        info.battleInfo.attackRange = range;
        searcher.GetTarget(info);
        searcher.GetTarget(info);
        // Two searches must give two equal reports, such as 2 and 2, so the count starts afresh
        // each time and does not add up. With nobody in range a 0 is still reported.
        Assert.Equal([counted, counted], skill.Counts);
    }

    private sealed class CountingSkill : ICarolineCarnellSkill
    {
        /// <summary>
        /// Keeps every report in order, not just the last, so that a skipped or doubled one shows
        /// up in the comparison.
        /// </summary>
        public List<int> Counts { get; } = [];

        public void UpdateInfoSkill(int targetInRange) => Counts.Add(targetInRange);
    }
}
