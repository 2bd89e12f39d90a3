using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Widgets.Tutorials;

/// <summary>The tutorial steps as the screens read and finish them: a pending step is one whose record is still new.</summary>
public static class TutorialRecords
{
    public static bool IsNew(Enums.Tutorial id) => UserTutorial.Instance.GetByTutorialId((int)id) is { isNew: true };

    public static bool IsFinished(Enums.Tutorial id) => !IsNew(id);

    /// <summary>The step a screen is playing, or −1; 0 before anything started.</summary>
    public static int InPlay
    {
        get => RuntimeData.Instance?.TutorialInPlay ?? -1;
        set
        {
            if (RuntimeData.Instance is { } runtime)
            {
                runtime.TutorialInPlay = value;
            }
        }
    }

    /// <summary>Finishes the step and saves every user file, as every tutorial does when it ends.</summary>
    public static void Finish(int id)
    {
        UserTutorial.Instance.FinishTutorialId(id);
        DataManager.SaveAfterChange();
    }

    public static void Finish(Enums.Tutorial id) => Finish((int)id);

    /// <summary>A skip button's work: finishes the step in play, saves, and hides the screen's tutorial blocks and the button.</summary>
    public static void Skip(IEnumerable<SceneObject> blocks, Button skipButton)
    {
        Finish(InPlay);
        foreach (var block in blocks)
        {
            GO.SetActive(block, false);
        }
        GO.SetActive(skipButton.SceneObject, false);
    }
}
