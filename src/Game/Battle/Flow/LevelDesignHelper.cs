/*
 * Applies currentMood to two optional decor roots when UpdateMoodLevel is called; changing the
 * field alone switches nothing.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A level designer's switch between a map's Hard and Nightmare decor; Normal shows neither.</summary>
public sealed class LevelDesignHelper : Behaviour
{
    public Enums.StageDifficulty currentMood = Enums.StageDifficulty.Normal;
    public SceneObject? hardMood;
    public SceneObject? nightmareMood;

    public void UpdateMoodLevel()
    {
        Log.Info("Current Mood: {0}", currentMood);
        // A value outside the three named difficulties leaves both decors as they were, whereas
        // Normal goes on and turns both off.
        if (currentMood is not (Enums.StageDifficulty.Normal or Enums.StageDifficulty.Hard or Enums.StageDifficulty.Nightmare))
        {
            return;
        }
        Show(hardMood, currentMood == Enums.StageDifficulty.Hard);
        Show(nightmareMood, currentMood == Enums.StageDifficulty.Nightmare);
    }

    /// <summary>
    /// An unassigned or destroyed decor is passed over, so a map may have only one of the two.
    /// </summary>
    private static void Show(SceneObject? decor, bool shown)
    {
        if (decor.Exists())
        {
            decor!.SetActive(shown);
        }
    }
}
