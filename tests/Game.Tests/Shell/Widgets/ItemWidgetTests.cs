/*
 * Checks the requirement and reward item slots: their text, icon and visibility. The constructor
 * registers gold and crystal icons under the keys that the states build from item ids. Tests set a
 * state, initialize the view with it, let frames pass for the bindings and icon loads, then read
 * the view. Some values are changed again after initialization to check that the bindings follow.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class ItemWidgetTests : WidgetTest
{
    /// <summary>
    /// Not registered by the constructor, so a load of this key fails and writes a log line.
    /// </summary>
    private const string Missing = "Textures/tex_ui_item_99";
    /// <summary>
    /// Wider than it is high, so the test of the icon's size would notice swapped or squared
    /// dimensions.
    /// </summary>
    private readonly Sprite _gold = IconSprite("gold", 120, 90);
    private readonly Sprite _crystal = IconSprite("crystal", 64, 64);

    public ItemWidgetTests()
    {
        Assets.Register(Constant.Textures.GetItemModel(Constant.GoldId), _gold);
        Assets.Register(Constant.Textures.GetItemModel(Constant.CrystalId), _crystal);
    }

    /// <summary>
    /// Owning exactly the required number is enough, so 10 of 10 is not red. With nothing required
    /// the slot hides, but its text is still written as "25/0".
    /// </summary>
    [Theory]
    [InlineData(3, 10, "<color=#E6422E>3</color>/10", true)]
    [InlineData(10, 10, "10/10", true)]
    [InlineData(25, 10, "25/10", true)]
    [InlineData(25, 0, "25/0", false)]
    public void A_requirement_shows_owned_over_required_red_while_short_and_hides_when_nothing_is_required(int owned, int required, string text, bool shown)
    {
        SavedItems.Put((Constant.GoldId, owned));
        var view = ItemLayouts.Require(Canvas.Transform);
        using var state = new ItemRequireViewState();
        state.SetRequirement(Constant.GoldId, UserItem.Instance.GetByItemId(Constant.GoldId)!.amount, required);

        RunUntil(view.InitializeAsync(state));
        Frame(2);

        Assert.Equal(text, view.Amount.Value);
        Assert.Equal(shown, view.Container.ActiveSelf);
        Assert.Same(_gold, view.Icon.Sprite);
        // The icon takes the size of its loaded sprite.
        Assert.Equal(new Vector2(120f, 90f), view.Icon.Rect.SizeDelta);
    }

    [Fact]
    public void A_disabled_requirement_hides_the_whole_slot_whatever_its_amount_and_key()
    {
        var view = ItemLayouts.Require(Canvas.Transform);
        using var state = new ItemRequireViewState();
        RunUntil(view.InitializeAsync(state));

        // Disabled comes first, because the amount and key set after it would show an enabled slot
        // and must not bring this one back.
        state.IsDisabled.Value = true;
        state.Amount.Value = "1/2";
        state.ImageResourceKey.Value = Constant.Textures.GetItemModel(Constant.GoldId);
        Frame(2);

        Assert.False(view.Container.ActiveSelf);
    }

    /// <summary>
    /// The 0 then 5 row needs the icon to appear without its key being set again. Negative amounts
    /// count as nothing, so -3 shows no text.
    /// </summary>
    public static TheoryData<int, int, string, bool> Amounts => new()
    {
        // amount when the key is set, amount later → text and icon shown
        { 0, 0, "", false },
        { 5, 5, "5", true },
        { 0, 5, "5", true },
        { 5, 0, "", false },
        { -3, -3, "", false },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_reward_shows_its_amount_and_its_icon_only_while_the_amount_is_above_zero(int first, int later, string text, bool iconShown)
    {
        var view = ItemLayouts.Reward(Canvas.Transform);
        using var state = new ItemRewardViewState();
        state.SetReward(Constant.CrystalId, first);
        RunUntil(view.InitializeAsync(state));
        Frame(2);

        state.Amount.Value = later;
        Frame();

        Assert.Equal(text, view.Amount.Value);
        Assert.Equal(iconShown, view.Icon.SceneObject.ActiveSelf);
        // The sprite is loaded even while the icon is hidden, so a later amount above zero can
        // show it immediately.
        Assert.Same(_crystal, view.Icon.Sprite);
    }

    [Fact]
    public void A_reward_keeps_its_id_and_shows_the_first_clear_sticker()
    {
        var view = ItemLayouts.Reward(Canvas.Transform);
        using var state = new ItemRewardViewState();
        state.SetReward(Constant.GoldId, 40, isFirstTime: true);
        RunUntil(view.InitializeAsync(state));
        // Saved before the flag is cleared below, so both the shown and the hidden state are
        // checked.
        var sticker = view.FirstTimeSticker.ActiveSelf;

        state.IsFirstTime.Value = false;
        Frame();

        Assert.Equal(Constant.GoldId, state.RewardId.Value);
        Assert.True(sticker);
        Assert.False(view.FirstTimeSticker.ActiveSelf);
    }

    [Fact]
    public void A_missing_icon_is_logged_and_the_slot_still_shows_its_frame_and_amount()
    {
        var view = ItemLayouts.Reward(Canvas.Transform);
        // Kept so that the failed load can be shown to leave the layout's own sprite in place.
        var placeholder = view.Icon.Sprite;
        using var state = new ItemRewardViewState();
        state.Amount.Value = 3;
        state.ImageResourceKey.Value = Missing;

        RunUntil(view.InitializeAsync(state));
        Frame(2);

        Assert.Equal(["Failed to load asset with key: " + Missing], Log.Infos);
        Assert.Same(placeholder, view.Icon.Sprite);
        Assert.True(view.Container.ActiveSelf);
        Assert.Equal("3", view.Amount.Value);
    }

    [Fact]
    public void A_key_set_back_and_forth_within_a_frame_loads_nothing_new_and_a_null_key_keeps_the_icon()
    {
        var view = ItemLayouts.Reward(Canvas.Transform);
        using var state = new ItemRewardViewState();
        state.SetReward(Constant.GoldId, 1);
        RunUntil(view.InitializeAsync(state));
        Frame(2);
        // This failed load writes the single log line expected at the end, and the gold icon
        // stays.
        state.ImageResourceKey.Value = Missing;
        Frame(2);

        state.ImageResourceKey.Value = null;
        // The key is back to its earlier value before a frame runs, so the binding sees no change
        // and starts no load. A second load would fail too and write a second line.
        state.ImageResourceKey.Value = Missing;
        Frame(2);
        // This time the null lasts into a frame: it must neither load nor clear the icon.
        state.ImageResourceKey.Value = null;
        Frame(2);

        Assert.Single(Log.Infos);
        Assert.Same(_gold, view.Icon.Sprite);
    }
}
