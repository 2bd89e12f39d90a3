/*
 * Builds the campaign's content tables as rows of named columns. Build yields them lazily and
 * walks Stages afresh for each stage-based table, so the battle and quest rows of one stage and
 * difficulty carry the same id. Balance values come largely from Curves and the waves from
 * WavePlanner, while the row helpers map them to columns.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Campaign;

/// <summary>The chapter: bases, stage set-ups, wave lists, stage rewards, feature intros and tutorials.</summary>
internal static class CampaignTables
{
    public const int TutorialCount = 16;

    public static IEnumerable<Table> Build()
    {
        yield return new Table("Basement",
        [
            Basement(Ids.PlayerBasement, 0, 1500, 150),
            Basement(Ids.EnemyBasement, 1, 800, 250),
        ]);
        yield return new Table("BattleStage", Stages().Select(BattleStage).ToList());
        yield return new Table("QuestStage", Stages().Select(QuestStage).ToList());
        // Each stage and difficulty expands to several rows sharing one spawner id, 100 ×
        // difficulty + stage, which BattleStage refers to: stage 4 on Hard is 204. A stage number
        // of 100 or more would collide with the next difficulty.
        yield return new Table("Spawner", Stages().SelectMany(s => WavePlanner.Rows(s.Stage, s.Difficulty)).ToList());
        yield return new Table("FinalSpawner", []);
        yield return new Table("FeatureIntro",
        [
            Feature(0, 0, 1),
            Feature(1, 2, 1),
            Feature(2, 4, 1),
            Feature(3, 0, 2),
        ]);
        yield return new Table("Tutorial", Enumerable.Range(0, TutorialCount).Select(t => new Row()
            .Int("id", t)
            .Int("tutorialId", t)
            .Text("localizeKey", Keys.Tutorial(t))).ToList());
    }

    /// <summary>Every stage at Normal, Hard and Nightmare, stage by stage; row id = stage × 3 + difficulty − 1.</summary>
    public static IEnumerable<(int Id, int Stage, int Difficulty)> Stages() =>
        from stage in Enumerable.Range(0, Ids.StageCount)
        from difficulty in Enumerable.Range(1, Ids.Difficulties)
        select (stage * Ids.Difficulties + difficulty - 1, stage, difficulty);

    /// <summary>
    /// Both bases take 0 for the damage resistances and 1 for knockback, stun, infection and
    /// paralysis; apart from their ids they differ in type, health and growth per level.
    /// </summary>
    private static Row Basement(int id, int type, int hp, double perLevel) => new Row()
        .Int("id", id)
        .Int("type", type)
        .Int("hp", hp)
        .Float("levelIncrease", perLevel)
        .Float("meleeResistance", 0)
        .Float("rangedResistance", 0)
        .Float("explosionResistance", 0)
        .Float("fireResistance", 0)
        .Float("poisonResistance", 0)
        .Float("knockbackResistance", 1)
        .Float("stunResistance", 1)
        .Float("infectResistance", 1)
        .Float("paralyzeResistance", 1)
        .Int("modelId", id);

    /// <summary>
    /// The player's basement level depends on the stage alone, the enemy's on difficulty too: stage
    /// 5 on Nightmare sets 1 + 2 = 3 against 8 + 7 = 15.
    /// </summary>
    private static Row BattleStage((int Id, int Stage, int Difficulty) s) => new Row()
        .Int("id", s.Id)
        .Int("stageId", s.Stage)
        .Int("difficulty", s.Difficulty)
        .Int("playerBasementId", Ids.PlayerBasement)
        .Int("playerBasementLevel", Curves.PlayerBasementLevel(s.Stage))
        .Int("enemyBasementId", Ids.EnemyBasement)
        .Int("enemyBasementLevel", Curves.EnemyBasementLevel(s.Stage, s.Difficulty))
        .Int("spawnerId", WavePlanner.SpawnerId(s.Stage, s.Difficulty));

    /// <summary>Gold and experience every clear; crystals and rank materials on the first clear only.</summary>
    private static Row QuestStage((int Id, int Stage, int Difficulty) s)
    {
        // Order sets the column number, so gold is item_1 and the slot that varies by difficulty
        // is item_5. Integer division lifts medals every third stage and insignias every fifth:
        // stage 6 on Hard gives 52 crystals, 2 + 2 + 2 = 6 medals and 1 + 1 = 2 insignias, while
        // on Normal the last slot is 110 loadout experience, granted on repeat clears too.
        var rewards = new (int Item, int Amount, bool FirstOnly)[]
        {
            (Ids.Gold, Curves.RewardGold(s.Stage, s.Difficulty), false),
            (Ids.Experience, Curves.RewardExperience(s.Stage, s.Difficulty), false),
            (Ids.Crystal, 20 + 10 * s.Difficulty + 2 * s.Stage, true),
            (Ids.RankMedal, 2 + s.Stage / 3 + 2 * (s.Difficulty - 1), true),
            s.Difficulty == 1 ? (Ids.LoadoutExperience, 50 + 10 * s.Stage, false) : (Ids.RankInsignia, s.Difficulty - 1 + s.Stage / 5, true),
        };
        var row = new Row()
            .Int("id", s.Id)
            .Int("stageId", s.Stage)
            .Int("chapterId", Ids.ChapterId)
            .Int("difficulty", s.Difficulty)
            .Text("name", Keys.StageName(s.Stage))
            .Text("title", Keys.StageTitle(s.Stage))
            .Text("description", Keys.StageDescription(s.Stage, s.Difficulty))
            .Text("target", Keys.StageTarget(s.Difficulty))
            .Int("cost", 5 * s.Difficulty);
        // The chain's result is dropped, so this relies on Row's methods changing the row itself.
        // Column names count from 1 while k counts from 0.
        for (var k = 0; k < rewards.Length; k++)
        {
            row.Int($"item_{k + 1}", rewards[k].Item)
                .Int($"amount_{k + 1}", rewards[k].Amount)
                .Bool($"firstGet_{k + 1}", rewards[k].FirstOnly);
        }

        return row;
    }

    private static Row Feature(int id, int stage, int difficulty) => new Row()
        .Int("id", id)
        .Int("stageId", stage)
        .Int("difficulty", difficulty)
        .Text("title", Keys.FeatureTitle(id))
        .Text("description", Keys.FeatureDescription(id))
        .Int("modelId", id);
}
