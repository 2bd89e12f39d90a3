/*
 * Holds the header's values and turns its button clicks into streams. Data flows one way through
 * the reactive properties, which the page writes and HeaderView follows, and the other way through
 * the subjects, which the view triggers by the Invoke methods and the page observes. Nothing here
 * decides what a click does or which counters show. The owner has to dispose the state when done,
 * which ends the properties and subjects together.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Header;

/// <summary>The resource strip's values and clicks; created, filled and disposed by the owning page's root state.</summary>
public sealed class HeaderViewState : AppViewState, IHeaderViewState
{
    /// <summary>
    /// Starts as null until a name is set; the view shows null as an empty text.
    /// </summary>
    private readonly ReactiveProperty<string?> _playerName = new();
    private readonly ReactiveProperty<int> _playerLevel = new();
    private readonly ReactiveProperty<int> _celestialToken = new();
    private readonly ReactiveProperty<int> _supply = new();
    private readonly ReactiveProperty<int> _fuel = new();
    private readonly ReactiveProperty<int> _experience = new();
    /// <summary>
    /// The four disabled flags start as false, so a counter shows unless the page sets its flag to
    /// true.
    /// </summary>
    private readonly ReactiveProperty<bool> _isCelestialDisabled = new();
    private readonly ReactiveProperty<bool> _isSupplyDisabled = new();
    private readonly ReactiveProperty<bool> _isFuelDisabled = new();
    private readonly ReactiveProperty<bool> _isExperienceDisabled = new();
    /// <summary>
    /// A Subject keeps no past events, so a click made before anyone subscribes is lost; the page
    /// should subscribe before the buttons can be pressed.
    /// </summary>
    private readonly Subject<Unit> _onRechargeTokenClickedSubject = new();
    private readonly Subject<Unit> _onRechargeSupplyClickedSubject = new();
    private readonly Subject<Unit> _onRechargeFuelClickedSubject = new();
    private readonly Subject<Unit> _onRechargeExperienceClickedSubject = new();
    private readonly Subject<Unit> _onSettingButtonClickedSubject = new();

    /// <summary>
    /// The property itself is exposed, so the owner can write the value as well as watch it.
    /// </summary>
    public ReactiveProperty<string?> PlayerName => _playerName;

    public ReactiveProperty<int> PlayerLevel => _playerLevel;

    public ReactiveProperty<int> CelestialToken => _celestialToken;

    public ReactiveProperty<int> Supply => _supply;

    public ReactiveProperty<int> Fuel => _fuel;

    public ReactiveProperty<int> Experience => _experience;

    public ReactiveProperty<bool> IsCelestialDisabled => _isCelestialDisabled;

    public ReactiveProperty<bool> IsSupplyDisabled => _isSupplyDisabled;

    public ReactiveProperty<bool> IsFuelDisabled => _isFuelDisabled;

    public ReactiveProperty<bool> IsExperienceDisabled => _isExperienceDisabled;

    /// <summary>
    /// The click streams are exposed as Observable, which offers subscribing but not sending;
    /// clicks come in through the Invoke methods.
    /// </summary>
    public Observable<Unit> OnRechargeTokenClicked => _onRechargeTokenClickedSubject;

    public Observable<Unit> OnRechargeSupplyClicked => _onRechargeSupplyClickedSubject;

    public Observable<Unit> OnRechargeFuelClicked => _onRechargeFuelClickedSubject;

    public Observable<Unit> OnRechargeExperienceClicked => _onRechargeExperienceClickedSubject;

    public Observable<Unit> OnSettingButtonClicked => _onSettingButtonClickedSubject;

    /// <summary>
    /// The four amounts from the player's items: the celestial token is crystal, the supply gold, then fuel
    /// and experience. Which of them show is the page's choice.
    /// </summary>
    public void SetResources(UserStatus status)
    {
        // The disabled flags are left alone and hidden counters get their amounts too, so one that
        // is enabled later already has its value. Writing an amount equal to the current one
        // notifies nobody, as ReactiveProperty skips equal values.
        CelestialToken.Value = status.GetCrystal();
        Supply.Value = status.GetGold();
        Fuel.Value = status.GetFuel();
        Experience.Value = status.GetExperience();
    }

    /// <summary>
    /// Unit.Default carries no data; the event itself is the message, and subscribers run within
    /// this call.
    /// </summary>
    public void InvokeSettingButtonClicked() => _onSettingButtonClickedSubject.OnNext(Unit.Default);

    public void InvokeRechargeTokenClicked() => _onRechargeTokenClickedSubject.OnNext(Unit.Default);

    public void InvokeRechargeSupplyClicked() => _onRechargeSupplyClickedSubject.OnNext(Unit.Default);

    public void InvokeRechargeFuelClicked() => _onRechargeFuelClickedSubject.OnNext(Unit.Default);

    public void InvokeRechargeExperienceClicked() => _onRechargeExperienceClickedSubject.OnNext(Unit.Default);

    /// <summary>
    /// A property or subject added to this class needs its own line here, or it would outlive the
    /// state with its subscriptions still attached.
    /// </summary>
    protected override void DisposeInternal()
    {
        _playerName.Dispose();
        _playerLevel.Dispose();
        _celestialToken.Dispose();
        _supply.Dispose();
        _fuel.Dispose();
        _experience.Dispose();
        _isCelestialDisabled.Dispose();
        _isSupplyDisabled.Dispose();
        _isFuelDisabled.Dispose();
        _isExperienceDisabled.Dispose();
        _onRechargeTokenClickedSubject.Dispose();
        _onRechargeSupplyClickedSubject.Dispose();
        _onRechargeFuelClickedSubject.Dispose();
        _onRechargeExperienceClickedSubject.Dispose();
        _onSettingButtonClickedSubject.Dispose();
    }
}
