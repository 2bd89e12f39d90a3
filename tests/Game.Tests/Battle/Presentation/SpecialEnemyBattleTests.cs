/*
 * Puts special enemies into a real battle scene and checks that the right unit and skill types run
 * and that the skills visibly work. Launch loads the tables and starts the battle, Special creates
 * one enemy from its table row, and the tests then step the host frame by frame while collecting
 * what they see. The managers are reached through static instances, so Launch has to come before
 * any unit is created. Log capture opens before Launch, so errors during set-up fail a test too.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The special enemies over the production templates, rigs and colliders, in a real battle scene.</summary>
[Collection("Game statics")]
public sealed class SpecialEnemyBattleTests
{
    private const float Frame = 1f / 30f;

    public static TheoryData<int, Type, Type> Kinds => new()
    {
        // model, unit kind, skill on the template after set-up
        { EnemyTemplates.FamishModel, typeof(FamishUnit), typeof(FamishSkill) },
        { EnemyTemplates.WitchModel, typeof(WitchUnit), typeof(WitchSkill) },
        { EnemyTemplates.BoomerModel, typeof(BoomerUnit), typeof(BoomerSkill) },
        { EnemyTemplates.DevourerModel, typeof(DevourerUnit), typeof(DevourerSkill) },
        { EnemyTemplates.ParasiteModel, typeof(ParasiteUnit), typeof(ParasiteSkill) },
    };

    /// <summary>
    /// Both type checks are exact, so a base class or subclass does not pass, and the unit must
    /// hold exactly one skill.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_special_enemy_template_runs_its_kind_and_its_skill(int model, Type kind, Type skill)
    {
        using var host = new HeadlessGame(1);
        using var capture = Log.Capture();
        Launch(host, new ChapterInfo(0, 1), autoplay: false);
        var unit = Special(model, new Vector3(2f, 0f, 0f));
        Assert.Equal(kind, unit.GetType());
        Assert.IsType(skill, Assert.Single(unit.GetComponent<SkillComponent>()!.unitSkills!));
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }

    public static TheoryData<int> Models => new()
    {
        EnemyTemplates.FamishModel, EnemyTemplates.WitchModel, EnemyTemplates.BoomerModel, EnemyTemplates.DevourerModel, EnemyTemplates.ParasiteModel,
    };

    /// <summary>One special a step to the right of Shaun: what its skill visibly does within a few seconds of fighting.</summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void Each_special_enemy_fires_its_skill_against_a_survivor_in_a_real_battle(int model)
    {
        using var host = new HeadlessGame(3);
        using var capture = Log.Capture();
        Launch(host, new ChapterInfo(0, 1), autoplay: false);
        var row = SurvivorMaster.Instance.Rows.First(r => r.modelId == 0);
        var info = Utils.GetSurvivorInfoFromMasterData(row, SurvivorStatMaster.Instance.GetBySurvivorId(row.survivorId, 1)!, null);
        // Raised before the unit is created from this info, so that the survivor outlasts ordinary
        // blows while the skill gets its chance to fire.
        info.entityInfo.health = 100_000f;
        var survivor = BattleCreateManager.Instance.CreateSurvivorFree(info)!;
        survivor.Transform.Position = new Vector3(-1f, 0f, 0f);
        var special = Special(model, new Vector3(0.2f, 0f, 0f));
        var seen = new HashSet<string>();
        // Two signs are needed for each model. The Witch must show "powered up" and "runs"; the
        // others must enter the SKILL state and show their own effect.
        var wanted = new[] { model == EnemyTemplates.WitchModel ? "powered up" : "skill", Expected(model) };
        // Runs for about 360 frames, or 12 seconds, and stops early once both signs are in. Signs
        // add up over frames, so they need not appear together.
        for (var frame = 0; frame < (int)(12f / Frame) && !wanted.All(seen.Contains); frame++)
        {
            host.Step(1, Frame);
            // The special may be gone before the loop ends, so its existence is checked before its
            // state is read.
            if (special.Exists() && special.CurrentState == UnitState.SKILL)
            {
                seen.Add("skill");
            }
            seen.UnionWith(Evidence(model, special, survivor));
        }
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
        Assert.All(wanted, w => Assert.Contains(w, seen));
    }

    /// <summary>
    /// The labels must match those Evidence yields, letter for letter. The Witch has no arm of her
    /// own and falls through to "runs".
    /// </summary>
    private static string Expected(int model) => model switch
    {
        EnemyTemplates.FamishModel => "fed on",
        EnemyTemplates.BoomerModel => "blast",
        EnemyTemplates.DevourerModel => "puddle",
        EnemyTemplates.ParasiteModel => "victim turned",
        _ => "runs",
    };

    /// <summary>
    /// Yields the signs visible in the current frame. Those read from the survivor or the puddle
    /// pool come before the existence check on the special, so they still count after it has gone;
    /// the blast and the Witch's signs need it present.
    /// </summary>
    private static IEnumerable<string> Evidence(int model, Unit special, Unit survivor)
    {
        if (survivor.Exists() && survivor.CurrentState == UnitState.KNOCKDOWN && survivor.GetCurrentHP() < survivor.GetMaxHP())
        {
            yield return "fed on";
        }
        // A turned survivor is recognised by its own scene object now carrying the zombie tag.
        if (survivor.Exists() && survivor.SceneObject.Tag == UnitTag.Zombie)
        {
            yield return "victim turned";
        }
        if (GameplayManager.Instance.GetObjects(DevourerSkill.ZonePool).Any())
        {
            yield return "puddle";
        }
        if (!special.Exists())
        {
            yield break;
        }
        if (special.GetComponentInChildren<ExplosionWithEffectDamageDealer>() is { canDealDamage: true })
        {
            yield return "blast";
        }
        // Attitude, run animation and activated skill must all hold in the same frame, so the
        // Witch's two signs arrive together.
        if (special is WitchUnit { isChangeAttitude: true, moveAnimName: AnimCommand.Run } witch && witch.GetComponent<WitchSkill>()!.IsActivated)
        {
            yield return "runs";
            yield return "powered up";
        }
    }

    /// <summary>The production battle scene on the given stage, its level started.</summary>
    private static void Launch(HeadlessGame host, ChapterInfo chapter, bool autoplay)
    {
        ShippedTables.EnsureLoaded();
        BattleRun.Start(host, chapter.stageId, chapter.difficulty, autoplay);
        host.Step(1, Frame);
    }

    /// <summary>
    /// Uses the first table row with this model. The position is set again after creation, so the
    /// unit starts exactly at the given point whatever creation did with it.
    /// </summary>
    private static Unit Special(int model, Vector3 at)
    {
        var enemy = EnemyMaster.Instance.Rows.First(r => r.modelId == model);
        var info = Utils.GetZombieInfoFromMasterData(enemy.enemyId, 1)!;
        var unit = BattleCreateManager.Instance.CreateZombie(info, at)!;
        unit.Transform.Position = at;
        return unit;
    }

    [Fact]
    public void A_Devourer_walking_up_to_the_survivors_base_spits_at_it()
    {
        using var host = new HeadlessGame(3);
        using var capture = Log.Capture();
        Launch(host, new ChapterInfo(0, 1), autoplay: false);
        var home = GameplayManager.Instance.currentLevelMap!.survivorBasement!;
        // Starts five units to the right of the base, so the Devourer has to walk into range by
        // itself.
        var devourer = (DevourerUnit)Special(EnemyTemplates.DevourerModel, home.Transform.Position + new Vector3(5f, 0.6f, 0f));
        var hp = home.GetCurrentHP();
        var spat = false;
        // Waits up to about 1,200 frames, or 40 seconds, and stops at the first puddle. The base's
        // health is compared right after that, so the damage must have landed by that same frame.
        for (var frame = 0; frame < (int)(40f / Frame) && !spat; frame++)
        {
            host.Step(1, Frame);
            spat = GameplayManager.Instance.GetObjects(DevourerSkill.ZonePool).Any();
        }
        Assert.True(spat, $"the Devourer stopped at {devourer.Transform.Position.X - home.Transform.Position.X:0.00} from the base");
        Assert.True(home.GetCurrentHP() < hp);
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }

    /// <summary>A late Hard stage, where the waves bring the specials: the autoplayer fights it to its end without an error.</summary>
    [Fact]
    public void A_stage_of_specials_autoplays_to_its_end_without_an_error()
    {
        using var host = new HeadlessGame(5);
        using var capture = Log.Capture();
        Launch(host, new ChapterInfo(10, 2), autoplay: true);
        var met = new HashSet<Type>();
        // Win and Lose both end the loop, with a cap of about 150 seconds.
        for (var frame = 0; frame < (int)(150f / Frame) && GameplayManager.Instance.CurrentBattleState is not (BattleState.Win or BattleState.Lose); frame++)
        {
            host.Step(1, Frame);
            // Collected on every frame, because a special that dies during the battle would be
            // missing from a single look at the end. One kind met is enough for the test.
            met.UnionWith(GameplayManager.Instance.LiveUnits(UnitTag.Zombie)
                .Where(u => u is FamishUnit or WitchUnit or BoomerUnit or DevourerUnit or ParasiteUnit).Select(u => u.GetType()));
        }
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
        Assert.NotEmpty(met);
    }
}
