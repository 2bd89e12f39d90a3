/*
 * Energy climbs by one point on a timer while a level runs, and insanity climbs as units die; the
 * property setters push both to the message bus. Start subscribes to the bus, so level start,
 * pause, continue and end messages set the AbleToIncrease and pause flags that gate Update.
 * Rewards add up by id in a dictionary that is replaced at each level start, and the instance is
 * published through CoreHooks.RoundRewards from Awake until OnDestroy.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The battle's two meters and the rewards gathered in a level. Both meters are whole numbers capped at
/// 100 by their setters with no lower bound; every set notifies, changed or not.
/// </summary>
public sealed class BattleResourceManager : SceneSingleton<BattleResourceManager>, IRoundRewardSource
{
    public const int MaxValue = 100;
    public const float EnergyRegenTime = 0.65f;

    private readonly BusSubscriptions _bus = new();
    public int PrebattleEnergy;
    /// <summary>
    /// Assigning this field directly skips both the cap and the notification, so changes here go
    /// through Energy.
    /// </summary>
    public int energy;
    public int insanity;
    public Dictionary<int, int> rewardOnRound = [];
    public float energyRegenTime = EnergyRegenTime;
    public float counterTime;
    public bool AbleToIncrease;
    public bool pause;

    public int Energy
    {
        get => energy;
        set
        {
            energy = Math.Min(value, MaxValue);
            Observer.Instance.Notify(ObserverKey.UpdateEnergy, energy);
        }
    }

    public int Insanity
    {
        get => insanity;
        set
        {
            insanity = Math.Min(value, MaxValue);
            Observer.Instance.Notify(ObserverKey.UpdateInsanity, insanity);
        }
    }

    IReadOnlyDictionary<int, int> IRoundRewardSource.rewardOnRound => rewardOnRound;

    public void AddRewardOnRound(int rewardId, int rewardAmout) =>
        rewardOnRound[rewardId] = rewardOnRound.GetValueOrDefault(rewardId) + rewardAmout;

    public Dictionary<int, int> GetRewardOnRound() => rewardOnRound;

    /// <summary>
    /// Makes a new dictionary instead of clearing, so a caller still holding the one from
    /// GetRewardOnRound keeps the old totals.
    /// </summary>
    public void ResetRewardOnRound() => rewardOnRound = [];

    public void AddResource()
    {
        Energy += 200;
        Insanity += 200;
    }

    protected override void Awake() => CoreHooks.RoundRewards = this;

    protected override void Start()
    {
        _bus.Add(ObserverKey.OnStartLevel, OnStartLevel);
        _bus.Add(ObserverKey.AnUnitDie, OnUnitDie);
        _bus.Add(ObserverKey.OnPause, _ => pause = true);
        _bus.Add(ObserverKey.OnContinue, _ => pause = false);
        _bus.Add(ObserverKey.OnWin, OnLevelEnd);
        _bus.Add(ObserverKey.OnLose, OnLevelEnd);
        _bus.Add(ObserverKey.OnQuitLevel, OnLevelEnd);
        _bus.Add(ObserverKey.OnRestartLevel, OnLevelEnd);
    }

    protected override void Update()
    {
        if (!AbleToIncrease || pause)
        {
            return;
        }
        // Test first, then gather: the frame that earns a point starts the next count with its own delta.
        if (counterTime >= energyRegenTime)
        {
            Energy = energy + 1;
            // Dropping the overshoot makes the real period a whole number of frames: at 0.1 s per
            // frame a point comes every 0.7 s.
            counterTime = 0f;
        }
        counterTime += Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        _bus.RemoveAll();
        // A newer manager may have taken the hook in its own Awake, and this one must not unhook
        // it.
        if (ReferenceEquals(CoreHooks.RoundRewards, this))
        {
            CoreHooks.RoundRewards = null;
        }
    }

    private void OnStartLevel(object? data)
    {
        Energy = PrebattleEnergy + 10;
        Insanity = 0;
        AbleToIncrease = true;
        pause = false;
        energyRegenTime = EnergyRegenTime;
        counterTime = 0f;
        ResetRewardOnRound();
    }

    private void OnUnitDie(object? data)
    {
        if (data is Unit unit)
        {
            Insanity = insanity + unit.UnitInfo.entityInfo.insanityDrop;
        }
    }

    private void OnLevelEnd(object? data)
    {
        // Rewards are left in place here, so they can still be read until the next level starts.
        AbleToIncrease = false;
        counterTime = 0f;
    }
}
