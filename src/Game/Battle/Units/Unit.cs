using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The base of every battle actor: its record, target and state machine, and the hooks the states call.
/// Each kind overrides the hooks it needs; the base ones do nothing.
/// </summary>
public abstract class Unit : Behaviour
{
    public UnitInfo UnitInfo = new();
    public Unit? TargetUnit;
    public Fsm<Unit>? unitFSM;
    public UnitState CurrentState;
    public DamageType weaponAttackType;
    public List<UnitFXObject> audioObjects = [];
    public Dictionary<UnitSFXType, UnitFXObject>? unitAudioDict;
    protected IAnimation? animationComponent;
    private StatModifierReceiver? statModifierInfo;
    private EffectBattleReceiver? effectBattleReceiver;
    private UnitAudioSource? unitAudioSource;
    private bool missingSourceLogged;
    private IDialogueBox? dialogueBox;

    public virtual IAnimation? AnimationComponent => animationComponent;

    /// <summary>The unit colliders of the unit's tree, kept while the tree stays as it is.</summary>
    public TreeColliders Colliders { get; } = new();

    /// <summary>The receiver on the unit's own object, looked up again when the kept one is gone.</summary>
    public StatModifierReceiver? StatModifierInfo
    {
        get
        {
            if (!statModifierInfo.Exists())
            {
                statModifierInfo = GetComponent<StatModifierReceiver>();
            }
            return statModifierInfo;
        }
    }

    /// <summary>The effect receiver on the unit's own object, looked up again when the kept one is gone.</summary>
    public EffectBattleReceiver? EffectBattleReceiver
    {
        get
        {
            if (!effectBattleReceiver.Exists())
            {
                effectBattleReceiver = GetComponent<EffectBattleReceiver>();
            }
            return effectBattleReceiver;
        }
    }

    public virtual bool CantBeTarget => CurrentState is UnitState.KNOCKDOWN or UnitState.BRAINWASH or UnitState.REVIVAL or UnitState.DIE;

    /// <summary>The unit exists and may still act: not destroyed and not dying.</summary>
    public bool IsAlive => this.Exists() && CurrentState != UnitState.DIE;

    public virtual void InitUnit(string unitName, UnitInfo initInfo)
    {
    }

    public virtual void InitUnitPrespawn(string unitName, UnitInfo initInfo, int poseIndex, bool isFlip)
    {
    }

    public virtual void InitUnitOnRevival(string unitName, UnitInfo initInfo)
    {
    }

    public virtual void StartIdle() { }
    public virtual void OnIdle() { }
    public virtual void StopIdle() { }
    public virtual void StartIdleRangeAttack() { }
    public virtual void OnIdleRangeAttack() { }
    public virtual void StopIdleRangeAttack() { }
    public virtual void StartMove() { }
    public virtual void OnMove() { }
    public virtual void StopMove() { }
    public virtual void StartAttack() { }
    public virtual void OnAttack() { }
    public virtual void StopAttack() { }
    public virtual void StartReload() { }
    public virtual void OnReload() { }
    public virtual void StopReload() { }
    public virtual void StartDie() { }
    public virtual void OnDie() { }
    public virtual void StopDie() { }
    public virtual void StartSkill() { }
    public virtual void OnSkill() { }
    public virtual void StopSkill() { }
    public virtual void StartStun() { }
    public virtual void OnStun() { }
    public virtual void StopStun() { }
    public virtual void StartParalyze() { }
    public virtual void OnParalyze() { }
    public virtual void StopParalyze() { }
    public virtual void StartKnockback() { }
    public virtual void OnKnockback() { }
    public virtual void StopKnockback() { }
    public virtual void StartKnockdown() { }
    public virtual void OnKnockdown() { }
    public virtual void StopKnockdown() { }
    public virtual void StartBrainwash() { }
    public virtual void OnBrainwash() { }
    public virtual void StopBrainwash() { }
    public virtual void StartRevival() { }
    public virtual void OnRevival() { }
    public virtual void StopRevival() { }

    /// <summary>The first entry of each type wins.</summary>
    public virtual void InitUnitSound() => unitAudioDict = SoundTable.Build(audioObjects);

    public virtual void PlayUnitSound(UnitSFXType sFXType, bool loop)
    {
        unitAudioSource ??= GetComponentInChildren<UnitAudioSource>();
        var audio = BattleAudio.Current;
        if (audio is null || !audio.SoundOn || unitAudioDict is null || !unitAudioDict.TryGetValue(sFXType, out var entry))
        {
            return;
        }
        if (!loop)
        {
            entry.vfxObject?.SetActive(true);
            if (entry.clip is not null)
            {
                audio.PlayAudio(entry.clip);
            }
            return;
        }
        // A unit without a source has no looping sounds: skip them instead of failing on every walk.
        if (unitAudioSource?.Source is not { } source)
        {
            if (!missingSourceLogged)
            {
                missingSourceLogged = true;
                Log.Warning("{0} has no audio source for looping sounds", SceneObject.Name);
            }
            return;
        }
        if (entry.clip is not null && audio.CanPlayInGameAudio(source, entry.clip))
        {
            source.Clip = entry.clip;
            source.Loop = true;
            source.Volume = audio.SoundVolume;
            source.Play();
        }
    }

    public virtual void StopUnitLoopSound(UnitSFXType sFXType)
    {
        if (unitAudioDict is not null && unitAudioDict.TryGetValue(sFXType, out var entry) && entry.clip is not null
            && unitAudioSource?.Source is { } source && source.Clip == entry.clip)
        {
            source.Stop();
        }
    }

    public virtual void PlayImpactSound(DamageType weaponType, bool loop)
    {
        var type = weaponType switch
        {
            DamageType.Default => UnitSFXType.None,
            DamageType.Slashing => UnitSFXType.Slashing_Impact,
            DamageType.Bludgeoning => UnitSFXType.Bludgeoning_Impact,
            DamageType.Piercing => UnitSFXType.Piercing_Impact,
            _ => UnitSFXType.Default_Impact,
        };
        if (type != UnitSFXType.None)
        {
            PlayUnitSound(type, loop);
        }
    }

    public void ShowDialogueBox(string content) => DialogueBox?.SetTextDialogue(content);

    public void ShowDialogueBoxWithSize(string content) => DialogueBox?.SetTextDialogueWithSize(content);

    private IDialogueBox? DialogueBox => dialogueBox ??= GetComponentInChildren<IDialogueBox>();

    public virtual void PauseUnit()
    {
    }

    public virtual void ResumeUnit()
    {
    }

    public virtual float GetCurrentHP() => 1f;

    public virtual float GetMaxHP() => 1f;

    public virtual float GetLostHP() => 1f;

    /// <summary>Creates the machine named after the unit, sets its default and starts it (the default's enter runs now).</summary>
    protected void StartMachine<TDefault>(string unitName, IReadOnlyList<IFsmState<Unit>> states)
        where TDefault : IFsmState<Unit>
    {
        unitFSM = FsmService.Create(unitName, this, states);
        unitFSM.SetDefault<TDefault>();
        unitFSM.Start();
    }

    /// <summary>Requests a state; ignored once the machine is gone (a destroyed unit changes nothing).</summary>
    public void ChangeState<TState>() where TState : IFsmState<Unit>
    {
        if (unitFSM is { IsDestroyed: false, CurrentState: not null })
        {
            unitFSM.ChangeState<TState>();
        }
    }
}
