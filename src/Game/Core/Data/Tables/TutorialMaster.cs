/*
 * Finds a tutorial step by tutorialId, a separate field from the row's own id, with a message on a
 * miss.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The tutorial steps.</summary>
public sealed class TutorialMaster : MasterTable<TutorialMaster, TutorialMasterData>
{
    public TutorialMasterData? GetByTutorialId(int tutorialId) =>
        First(r => r.tutorialId == tutorialId, "Tutorial data with TutorialId {0} not found!", tutorialId);
}
