/*
 * Finds a feature introduction by its own id, or by a stage and difficulty together.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The feature introductions.</summary>
public sealed class FeatureIntroMaster : MasterTable<FeatureIntroMaster, FeatureIntroMasterData>
{
    public FeatureIntroMasterData? GetById(int id) =>
        First(r => r.id == id, "FeatureIntro data with ID {0} not found!", id);

    /// <summary>
    /// A stage without an introduction logs an error, so this is no silent test for one.
    /// </summary>
    public FeatureIntroMasterData? GetByStageId(int stageId, int difficulty) =>
        First(r => r.stageId == stageId && r.difficulty == difficulty, "FeatureIntro data with StageId {0} and Difficulty {1} not found!", stageId, difficulty);
}
