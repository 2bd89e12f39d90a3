/*
 * Shows one formation slot as either the empty-spot holder or a survivor's figure, chosen once
 * from the state's IsEmpty when the view initialises. For a survivor it loads the rig, applies the
 * shared lobby settings and then rebuilds the graphic. Later changes to the state are not
 * observed, so HomeView makes new previews instead.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>A survivor of the formation breathing in the lobby, or the empty spot for one; a tap opens the formation.</summary>
public sealed class UnitPreviewView : AppView<UnitPreviewViewState>
{
    public SceneObject holder = null!;
    public SceneObject locked = null!;
    public FigureGraphic skeletonGraphic = null!;
    public Button button = null!;

    protected override async Task Initialize(UnitPreviewViewState viewState)
    {
        if (viewState.IsEmpty.Value)
        {
            GO.SetActive(holder, true);
            GO.SetActive(skeletonGraphic.SceneObject, false);
        }
        else
        {
            GO.SetActive(holder, false);
            GO.SetActive(skeletonGraphic.SceneObject, true);
            // Without a key nothing is loaded, and the figure object stays active with whatever
            // Data it already has.
            if (viewState.SkeletonResourceKey.Value is { } key)
            {
                await AssetLoadUtility.ExceptionHandledLoad(skeletonGraphic, key);
            }
            var scale = Constant.UnitLobbyConfig.Scale;
            skeletonGraphic.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
            skeletonGraphic.Skin = Constant.UnitLobbyConfig.Skin;
            skeletonGraphic.Animation = Constant.UnitLobbyConfig.Animation;
            skeletonGraphic.Loop = true;
            // Rebuild comes last so that it sees the skin and animation set above, and is skipped
            // when there is no rig to build from.
            if (skeletonGraphic.Data is not null)
            {
                skeletonGraphic.Rebuild();
            }
        }
        // Bound for both cases, so an empty spot can be tapped too.
        button.SetOnClickDestination(viewState.InvokePreviewOnClick);
    }
}
