using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>What several collection views do alike: load a figure, show a loadout, copy list rows, set up and skip a tutorial.</summary>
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

    /// <summary>Lights the first <paramref name="lit"/> stars and dims the rest.</summary>
    public static void LightStars(IReadOnlyList<SceneObject> stars, int lit)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            GO.SetActive(stars[i], i < lit);
        }
    }

    /// <summary>Shows the picked loadout's texts and picture (at its native size) as they change.</summary>
    public static void BindLoadoutDetail(Behaviour view, ILoadoutDetailTexts texts, (Text Name, Text Cost, Text Cooldown, Text Mechanic, Text Result) labels, Image picture)
    {
        view.BindEveryFrame(texts.Name, value => labels.Name.Value = value ?? "");
        view.BindEveryFrame(texts.Cost, value => labels.Cost.Value = value ?? "");
        view.BindEveryFrame(texts.Cooldown, value => labels.Cooldown.Value = value ?? "");
        view.BindEveryFrame(texts.Mechanic, value => labels.Mechanic.Value = value ?? "");
        view.BindEveryFrame(texts.Result, value => labels.Result.Value = value ?? "");
        view.BindEveryFrame(texts.LoadoutResourceKey, key =>
        {
            if (key is not null)
            {
                ItemIcon.LoadNativeSize(picture, key).FireAndForget();
            }
        });
    }

    /// <summary>Replaces the container's rows by one copy of the template per state, named after it and the row's id, bound in turn.</summary>
    public static async Task CopyRows<TRow, TState>(Prefab template, Transform container, IEnumerable<TState> states, Func<TState, int> id)
        where TRow : AppView<TState>
        where TState : AppViewState
    {
        GO.Clear(container);
        foreach (var state in states)
        {
            var copy = SceneObject.Instantiate(template, container);
            copy.Name = template.Name + id(state);
            await copy.GetComponent<TRow>()!.InitializeAsync(state);
        }
    }

    /// <summary>
    /// Wires the skip button to <see cref="SkipTutorial"/>; while <paramref name="tutorial"/> is in play runs its
    /// <paramref name="setup"/> with the skip shown, otherwise hides the skip.
    /// </summary>
    public static void SetupTutorial(Enums.Tutorial tutorial, Button skipButton, IEnumerable<SceneObject> blocks, Action setup)
    {
        skipButton.SetOnClickDestination(() => SkipTutorial(blocks, skipButton));
        GO.SetActive(skipButton.SceneObject, true);
        if (RuntimeData.Instance?.TutorialInPlay == (int)tutorial)
        {
            setup();
        }
        else
        {
            GO.SetActive(skipButton.SceneObject, false);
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
