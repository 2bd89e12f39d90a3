/*
 * Draws one unit slot with its portrait, role icon, group icons, level and cost. Initialize hides
 * the slot and stops when the state is disabled; otherwise it loads the images one after another,
 * then writes the numbers and connects the button. ReloadInfo repeats just the portrait part. Both
 * load it through LoadNative, which sizes the image to its sprite.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageDetailUnitView : AppView<StageDetailUnitViewState>
{
    private const float PortraitScale = 0.4f;

    public Image potrait = null!;
    public Image roleIcon = null!;
    public List<Image> groupIcons = new();
    public Text level = null!;
    public Text cost = null!;
    public Button button = null!;

    protected override async Task Initialize(StageDetailUnitViewState state)
    {
        // Set in both directions, so a slot hidden earlier comes back when its state is enabled.
        SetIconView(!state.IsDisabled.Value);
        if (state.IsDisabled.Value)
        {
            // A disabled slot loads no images and its button gets no click destination.
            return;
        }
        // A null key skips the load and leaves the image as it is; the role icon below follows the
        // same rule.
        if (state.PotraitResourceKey.Value is { } portraitKey)
        {
            await LoadNative(portraitKey);
            // Shrinks the native size by scale: a 300 by 500 sprite shows at 120 by 200. The scale
            // stays on the transform, so ReloadInfo need not set it again.
            potrait.Transform.LocalScale = new Vector3(PortraitScale, PortraitScale, 1f);
        }
        if (state.RoleResourceKey.Value is { } roleKey)
        {
            await AssetLoadUtility.ExceptionHandledLoad(roleIcon, roleKey);
        }
        await LoadGroups(state);
        level.Value = state.Level.Value.ToString(CultureInfo.InvariantCulture);
        cost.Value = state.Cost.Value.ToString(CultureInfo.InvariantCulture);
        button.SetOnClickDestination(state.InvokeStageDetailUnitClicked);
    }

    /// <summary>Shows the portrait again as the state says, reloaded at its native size.</summary>
    public async Task ReloadInfo(StageDetailUnitViewState state)
    {
        GO.SetActive(potrait.SceneObject, !state.IsDisabled.Value);
        if (!state.IsDisabled.Value && state.PotraitResourceKey.Value is { } key)
        {
            await LoadNative(key);
        }
    }

    /// <summary>Shows or hides every part of the slot together.</summary>
    public void SetIconView(bool active)
    {
        GO.SetActive(potrait.SceneObject, active);
        GO.SetActive(roleIcon.SceneObject, active);
        groupIcons.ForEach(icon => GO.SetActive(icon.SceneObject, active));
        GO.SetActive(level.SceneObject, active);
        GO.SetActive(cost.SceneObject, active);
    }

    private async Task LoadNative(string key)
    {
        await AssetLoadUtility.ExceptionHandledLoad(potrait, key);
        // Must follow the load, because the size is taken from the sprite just assigned.
        potrait.SizeToSprite();
    }

    // Icons fill in order until a key is missing; the first icon without one is hidden and the rest keep their state.
    private async Task LoadGroups(StageDetailUnitViewState state)
    {
        // With no keys at all the icons keep the state SetIconView gave them.
        if (state.GroupResourceKeys.Count == 0)
        {
            return;
        }
        for (var i = 0; i < groupIcons.Count; i++)
        {
            // The count is checked first, so the list is not read past its end. With two keys and
            // three icons, icons 0 and 1 load and icon 2 is hidden.
            if (i >= state.GroupResourceKeys.Count || state.GroupResourceKeys[i].Value is not { } key)
            {
                GO.SetActive(groupIcons[i].SceneObject, false);
                return;
            }
            await AssetLoadUtility.ExceptionHandledLoad(groupIcons[i], key);
            GO.SetActive(groupIcons[i].SceneObject, true);
        }
    }
}
