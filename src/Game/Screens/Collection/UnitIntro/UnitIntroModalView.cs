/*
 * Shows a survivor's introduction from the values in its view state. Initialize wires both buttons
 * to one close signal, then binds the role, fills the group slots, and last binds the name, story
 * and figure. Role and survivor values stay bound and follow later changes, while the group slots
 * are read once, so the group states have to be complete before Initialize runs. Group icons are
 * awaited one after another, which holds back the bindings that follow them.
 */
using LastBasement.Engine.Animation;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>The intro dialog; its two ways out answer before any picture has loaded.</summary>
public sealed class UnitIntroModalView : AppView<UnitIntroModalViewState>
{
    public const string FigureSkin = "1";
    public const string FigureAnimation = "idle";

    public Button bgButton = null!;
    public Button returnButton = null!;
    public Image roleIcon = null!;
    public Text roleName = null!;
    public List<SurvivorGroup> groups = new();
    public Text survivorName = null!;
    public Text survivorDescription = null!;
    public FigureGraphic potrait = null!;

    protected override async Task Initialize(UnitIntroModalViewState viewState)
    {
        // The state implements the click method explicitly, so it can be called only through the
        // interface.
        IUnitIntroModalState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        bgButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        this.BindEveryFrame(viewState.RoleResourceKey, key =>
        {
            if (key is not null)
            {
                // Not awaited, so a slow role icon does not delay the groups. A null key loads
                // nothing and leaves the present picture.
                ItemIcon.LoadNativeSize(roleIcon, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.RoleName, value => roleName.Value = value ?? "");
        for (var i = 0; i < groups.Count; i++)
        {
            // Slots and states are paired by index. With three slots and two states, slot 2 gets
            // null and its container is hidden like that of a disabled group; states beyond the
            // last slot are not shown.
            var entry = i < viewState.SurvivorGroupStates.Count ? viewState.SurvivorGroupStates[i] : null;
            GO.SetActive(groups[i].container, entry is { IsDisabled.Value: false });
            if (entry is not { IsDisabled.Value: false })
            {
                continue;
            }
            groups[i].groupName.Value = entry.Name.Value ?? "";
            if (entry.ResourceKey.Value is { } key)
            {
                // Awaited in turn: the next slot is filled only after this icon has loaded.
                await ItemIcon.LoadNativeSize(groups[i].icon, key);
            }
        }
        this.BindEveryFrame(viewState.SurvivorName, value => survivorName.Value = value ?? "");
        this.BindEveryFrame(viewState.SurvivorDescription, value => survivorDescription.Value = value ?? "");
        this.BindEveryFrame(viewState.SkeletonResourceKey, key =>
        {
            if (key is not null)
            {
                // Skin and animation are set before the load starts, so they are already in place
                // when the figure arrives.
                potrait.Skin = FigureSkin;
                potrait.Animation = FigureAnimation;
                CollectionViews.LoadFigure(potrait, key).FireAndForget();
            }
        });
    }
}
