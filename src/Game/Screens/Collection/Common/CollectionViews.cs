using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>What several collection views do alike: load a figure, skip a tutorial.</summary>
internal static class CollectionViews
{
    /// <summary>Loads the rig into the figure and rebuilds it with the skin and animation it was laid out with.</summary>
    public static async Task LoadFigure(FigureGraphic figure, string key)
    {
        await AssetLoadUtility.ExceptionHandledLoad(figure, key);
        if (!figure.IsDestroyed && figure.Data is not null)
        {
            figure.Rebuild();
        }
    }

    /// <summary>Finishes the tutorial in play, saves, and hides its overlays and the skip button.</summary>
    public static void SkipTutorial(IEnumerable<SceneObject> blocks, Button skipButton)
    {
        UserTutorial.Instance.FinishTutorialId(RuntimeData.Instance!.TutorialInPlay);
        DataManager.Instance!.SaveAllUserData();
        foreach (var block in blocks)
        {
            GO.SetActive(block, false);
        }
        GO.SetActive(skipButton.SceneObject, false);
    }
}
