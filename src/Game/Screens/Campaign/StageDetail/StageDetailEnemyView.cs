/*
 * Shows one enemy portrait and reports taps on it. Initialize and ReloadInfo share LoadPortrait,
 * which hides a disabled enemy or loads its picture.
 */
using System.Numerics;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageDetailEnemyView : AppView<StageDetailEnemyViewState>
{
    private const float PortraitScale = 0.5f;

    public Image potrait = null!;
    public Button button = null!;

    protected override async Task Initialize(StageDetailEnemyViewState state)
    {
        // A disabled enemy gets neither the scaling nor a click handler.
        if (!await LoadPortrait(state))
        {
            return;
        }
        // Halves the native size on screen: a 200 by 300 sprite appears as 100 by 150.
        potrait.Transform.LocalScale = new Vector3(PortraitScale, PortraitScale, 1f);
        button.SetOnClickDestination(state.InvokeStageDetailEnemyClicked);
    }

    /// <summary>Shows the portrait again as the state says, reloaded at its native size.</summary>
    public Task ReloadInfo(StageDetailEnemyViewState state) => LoadPortrait(state);

    /// <summary>
    /// Returns false only for a disabled enemy. A null key still gives true and leaves the present
    /// sprite as it is.
    /// </summary>
    private async Task<bool> LoadPortrait(StageDetailEnemyViewState state)
    {
        GO.SetActive(potrait.SceneObject, !state.IsDisabled.Value);
        if (state.IsDisabled.Value)
        {
            return false;
        }
        if (state.PotraitResourceKey.Value is { } key)
        {
            await AssetLoadUtility.ExceptionHandledLoad(potrait, key);
            // Sizing comes after the load because it takes its measure from the new sprite.
            potrait.SizeToSprite();
        }
        return true;
    }
}
