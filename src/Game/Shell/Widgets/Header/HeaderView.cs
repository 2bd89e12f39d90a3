/*
 * Connects the header's widgets to a HeaderViewState. Counters pairs each resource's state with
 * its widgets, formatter and click handler in one table, and both Initialize and ReloadResources
 * loop over that table, so a resource is described in a single place. Initialize sets up the
 * lasting bindings and click targets; ReloadResources is a one-time push of the current amounts
 * for callers that can't wait for the next frame's update. The widget properties have to be
 * assigned before either method runs.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Header;

/// <summary>
/// The resource strip at the top of the lobby pages: name and level (written once), four counters that
/// follow their state once per frame and hide while disabled, their recharge buttons and the settings button.
/// </summary>
public sealed class HeaderView : AppView<HeaderViewState>
{
    /// <summary>
    /// Like the other widget properties, this starts as null despite its type and is filled by
    /// HeaderLayout.Build.
    /// </summary>
    public Text Level { get; set; } = null!;

    public Text PlayerName { get; set; } = null!;

    public Text CelestialToken { get; set; } = null!;

    public Text Supply { get; set; } = null!;

    public Text Fuel { get; set; } = null!;

    public Text Experience { get; set; } = null!;

    public Button CelestialTokenRechargeButton { get; set; } = null!;

    public Button SupplyRechargeButton { get; set; } = null!;

    public Button FuelRechargeButton { get; set; } = null!;

    public Button ExperienceRechargeButton { get; set; } = null!;

    public Button SettingButton { get; set; } = null!;

    public SceneObject CelestialTokenContainer { get; set; } = null!;

    public SceneObject SupplyContainer { get; set; } = null!;

    public SceneObject FuelContainer { get; set; } = null!;

    public SceneObject ExperienceContainer { get; set; } = null!;

    /// <summary>Rewrites the shown amounts at once; a hidden counter keeps its text.</summary>
    public void ReloadResources(HeaderViewState viewState)
    {
        foreach (var counter in Counters(viewState))
        {
            // Only this immediate rewrite skips hidden counters; the binding made in Initialize
            // writes the text whether or not the counter is shown.
            if (!counter.Disabled.Value)
            {
                counter.Text.Value = counter.Format(counter.Amount.Value);
            }
        }
    }

    protected override Task Initialize(HeaderViewState viewState)
    {
        // Level and name are copied here without a binding, so the state must hold them before
        // initialization; later changes to them don't reach the texts.
        Level.Value = viewState.PlayerLevel.Value.ToString(CultureInfo.InvariantCulture);
        PlayerName.Value = viewState.PlayerName.Value ?? "";
        foreach (var counter in Counters(viewState))
        {
            // The container holds the icon, amount and recharge button, so switching it off hides
            // them together. Each pass of the loop has its own counter variable, so the lambdas
            // keep to their own widgets.
            this.BindEveryFrame(counter.Disabled, disabled => GO.SetActive(counter.Container, !disabled));
            this.BindEveryFrame(counter.Amount, amount => counter.Text.Value = counter.Format(amount));
            // A click goes to the state's Invoke method, which passes it on to whoever subscribed;
            // the view takes no action itself.
            counter.Recharge.SetOnClickDestination(counter.Invoke);
        }
        SettingButton.SetOnClickDestination(viewState.InvokeSettingButtonClicked);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on every system, with no grouping: 12500
    /// gives "12500".
    /// </summary>
    private static string Plain(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    // Fuel is always shown against its cap, by the per-frame binding and by a reload alike.
    private static string AgainstFuelCap(int amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, Constant.FuelUpperLimit);

    /// <summary>
    /// Builds a new table on each call from the given state and the current widget properties. The
    /// records hold the live reactive properties, not copies of their values, which is what lets
    /// Initialize bind to them.
    /// </summary>
    private Counter[] Counters(HeaderViewState s) =>
    [
        new(s.IsCelestialDisabled, s.CelestialToken, CelestialTokenContainer, CelestialToken, Plain, CelestialTokenRechargeButton, s.InvokeRechargeTokenClicked),
        new(s.IsSupplyDisabled, s.Supply, SupplyContainer, Supply, Plain, SupplyRechargeButton, s.InvokeRechargeSupplyClicked),
        new(s.IsFuelDisabled, s.Fuel, FuelContainer, Fuel, AgainstFuelCap, FuelRechargeButton, s.InvokeRechargeFuelClicked),
        new(s.IsExperienceDisabled, s.Experience, ExperienceContainer, Experience, Plain, ExperienceRechargeButton, s.InvokeRechargeExperienceClicked),
    ];

    /// <summary>
    /// One row of the table: what to watch, what to write to, how to turn the amount into text, and
    /// where a recharge click goes.
    /// </summary>
    private sealed record Counter(
        ReactiveProperty<bool> Disabled,
        ReactiveProperty<int> Amount,
        SceneObject Container,
        Text Text,
        Func<int, string> Format,
        Button Recharge,
        Action Invoke);
}
