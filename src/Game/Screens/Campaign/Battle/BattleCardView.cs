using System.Globalization;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// What the battle page's unit and loadout cards share: the cost and level labels, the portrait, whether the meter
/// can pay for the card, and the countdown while it recovers, during which it takes no taps.
/// </summary>
public abstract class BattleCardView<TState> : AppView<TState>
    where TState : AppViewState
{
    public Text cost = null!;
    public Text level = null!;
    public Image potrait = null!;
    public Text cooldownTime = null!;
    public Button button = null!;

    public bool IsLackingEnergy { get; protected set; }

    public bool IsOnCooldown { get; private set; }

    /// <summary>A disabled card hides itself; any other shows its cost and level. False when it is hidden.</summary>
    protected bool ShowLabels(bool isDisabled, int costValue, int levelValue)
    {
        if (isDisabled)
        {
            SceneObject.SetActive(false);
            return false;
        }
        cost.Value = costValue.ToString(CultureInfo.InvariantCulture);
        level.Value = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", levelValue);
        return true;
    }

    /// <summary>
    /// Empties <paramref name="fill"/> over <paramref name="time"/> seconds of game time, counting the whole seconds
    /// left, with the card untappable meanwhile; false when the card went away before the end.
    /// </summary>
    protected async Task<bool> RecoverFor(float time, Image fill)
    {
        IsOnCooldown = true;
        button.Interactable = false;
        potrait.Alpha = 1f;
        var elapsed = 0f;
        while (elapsed < time)
        {
            fill.FillAmount = 1f - elapsed / time;
            cooldownTime.Value = ((int)MathF.Ceiling(time - elapsed)).ToString(CultureInfo.InvariantCulture);
            await Frames.NextFrame();
            if (IsDestroyed)
            {
                return false;
            }
            elapsed += LastBasement.Engine.Time.DeltaTime;
        }
        button.Interactable = true;
        potrait.Alpha = 1f;
        IsOnCooldown = false;
        return true;
    }
}
