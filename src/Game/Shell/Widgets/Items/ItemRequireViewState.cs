using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Items;

/// <summary>One item an action costs: the amount text (colour tags included), the icon key, and whether the slot is hidden.</summary>
public sealed class ItemRequireViewState : AppViewState
{
    private readonly ReactiveProperty<string?> _amount = new();
    private readonly ReactiveProperty<string?> _imageResourceKey = new();
    private readonly ReactiveProperty<bool> _isDisabled = new();

    public ReactiveProperty<string?> Amount => _amount;

    public ReactiveProperty<string?> ImageResourceKey => _imageResourceKey;

    public ReactiveProperty<bool> IsDisabled => _isDisabled;

    /// <summary>
    /// Shows item <paramref name="itemId"/> as "owned/required", the owned part in red while it falls short;
    /// a requirement of 0 or less hides the slot.
    /// </summary>
    public void SetRequirement(int itemId, int owned, int required)
    {
        IsDisabled.Value = required <= 0;
        ImageResourceKey.Value = Constant.Textures.GetItemModel(itemId);
        Amount.Value = RichTextColors.Format(owned < required ? RichTextColors.Lack + "/{1}" : "{0}/{1}", owned, required);
    }

    protected override void DisposeInternal()
    {
        _amount.Dispose();
        _imageResourceKey.Dispose();
        _isDisabled.Dispose();
    }
}
