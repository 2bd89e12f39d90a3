/*
 * Drives a skeleton view for a unit: play calls put an entry on track 0 or 1, and each new entry
 * is hooked to three shared callbacks that lead back to the actions registered here. The actions
 * belong to the component and not to an entry, so an entry that raises a callback reaches whatever
 * is registered at that moment. The skeleton is found on first use, and calls that need it do
 * nothing without one. OnGetInfo resets the animator and the sorting layer but leaves registered
 * actions in place.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// A unit's look over its skeleton: animations on two tracks, one action per event name (replaced by a
/// later registration, kept until cleared), one-shot start and end actions, skins, fade and flip. Its event
/// dispatch times every blow and shot of the battle.
/// </summary>
public sealed class SpineAnimationComponent : Behaviour, IAnimation, IOnGetInfo
{
    public const string DefaultLayer = "Default";
    public const string DiedLayer = "DefaultDied";
    private const int EventNameRoom = 16;

    // Room for every event name from the start: a unit meeting its fourth name mid-battle would grow the map then.
    public readonly Dictionary<string, Action?> dic_EventHandle = new(EventNameRoom, StringComparer.Ordinal);
    public Action? startHandle;
    public Action? endHandle;
    /// <summary>
    /// The entry started last on either track, so PlayInOtherTrack replaces it too.
    /// </summary>
    public TrackEntry? trackEntry;
    public float fadeDuration = 10f;
    public Transform? headPosition;
    public SceneObject? brainObject;
    private ISkeletonView? skeleton;
    // Bound once: every animation change hooks its new entry, and a method group would allocate each time.
    private Action? onStart;
    private Action<string>? onEvent;
    private Action? onComplete;

    /// <summary>
    /// Cached once found; while the object has no skeleton view, the search is repeated on each
    /// access.
    /// </summary>
    public ISkeletonView? Skeleton => skeleton ??= GetComponent<ISkeletonView>();

    public int LayerOrder
    {
        get => Skeleton?.SortingOrder ?? 0;
        set
        {
            if (Skeleton is { } view)
            {
                view.SortingOrder = value;
            }
        }
    }

    public string SortingLayer
    {
        get => Skeleton?.SortingLayer ?? DefaultLayer;
        set
        {
            if (Skeleton is { } view)
            {
                view.SortingLayer = value;
            }
        }
    }

    public Transform HeadPosition => headPosition ?? Transform;

    private AnimationState? State => Skeleton?.Animator?.State;

    /// <summary>
    /// Takes back the layer set by OnUnitDied. State is read again after Initialize, so the tracks
    /// cleared are those of the state the animator has then.
    /// </summary>
    public void OnGetInfo(UnitInfo unitInfo)
    {
        SortingLayer = DefaultLayer;
        Skeleton?.Animator?.Initialize(overwrite: true);
        State?.ClearTracks();
    }

    public void SetSkin(string skinName) => Skeleton?.Animator?.Skeleton.SetSkin(skinName);

    public void SetCombineSkin(string skinName)
    {
        if (Skeleton?.Animator?.Skeleton is not { } body)
        {
            return;
        }
        var skin = body.Data.FindSkin(skinName);
        var accessory = body.Data.FindSkin(SkinName.PrefixAccesory + skinName);
        // The plain skin goes on first, so it stays when either half of the combination is
        // missing.
        body.SetSkin(skinName);
        if (skin is not null && accessory is not null)
        {
            body.SetSkin(Skin.Combine(SkinName.SkinCombined, skin, accessory));
        }
        // Slots can still hold attachments of the earlier skin; going back to the setup pose lets
        // them take those of the new one.
        body.SetSlotsToSetupPose();
    }

    /// <summary>
    /// Clears every track first, so an animation on track 1 ends as well; PlayNotClear leaves that
    /// one running. timeAnim is a speed factor, so 2 plays twice as fast.
    /// </summary>
    public void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f)
    {
        if (State is not { } state)
        {
            return;
        }
        state.ClearTracks();
        Start(state.SetAnimation(0, animName, loop), timeAnim, delay);
    }

    public void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f)
    {
        if (State is not { } state)
        {
            return;
        }
        var entry = state.SetAnimation(0, animName, loop);
        entry.AnimationStart = 0f;
        Start(entry, timeAnim, delay);
    }

    /// <summary>
    /// Begins startTime seconds into the clip: 0.4 in a clip of 1 second leaves 0.6 to play. Speed
    /// and delay stay as the new entry has them.
    /// </summary>
    public void PlayAndCutNotClear(string animName, bool loop, float startTime)
    {
        if (State is not { } state)
        {
            return;
        }
        var entry = state.SetAnimation(0, animName, loop);
        entry.AnimationStart = startTime;
        Hook(entry);
        trackEntry = entry;
    }

    public void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f)
    {
        if (State is { } state)
        {
            Start(state.SetAnimation(1, animName, loop), timeAnim, delay);
        }
    }

    /// <summary>
    /// A null action is stored under its name; the name is not removed.
    /// </summary>
    public void SetEvent(string eventName, Action? eventHandle) => dic_EventHandle[eventName] = eventHandle;

    public void SetStartEvent(Action? eventHandle) => startHandle = eventHandle;

    public void SetEndEvent(Action? eventHandle) => endHandle = eventHandle;

    /// <summary>
    /// Entries already playing stay hooked, so they find no action now but do reach those
    /// registered afterwards.
    /// </summary>
    public void ResetAllEvent()
    {
        startHandle = null;
        dic_EventHandle.Clear();
        endHandle = null;
    }

    /// <summary>
    /// Switches the whole view off, so the speed and delay of the entries need no saving for
    /// Resume.
    /// </summary>
    public void Pause()
    {
        if (Skeleton is { } view)
        {
            view.Enabled = false;
        }
    }

    public void Resume()
    {
        if (Skeleton is { } view)
        {
            view.Enabled = true;
        }
    }

    public void SetMaterial() => FadeMeshMaterial(0f);

    public void FadeMaterial() => StartRoutine(Fade());

    /// <summary>0 is fully visible, 1 gone.</summary>
    public void FadeMeshMaterial(float fadeValue)
    {
        if (Skeleton?.Animator?.Skeleton is { } body)
        {
            body.Material.SetFloat(MaterialParameters.FadeAmount, fadeValue);
        }
    }

    public void SetBrainwashed() => brainObject?.SetActive(true);

    /// <summary>
    /// Overwrites the whole local scale, so any other size set on this transform is lost.
    /// </summary>
    public void FlipUnit(bool isNormal) => Transform.LocalScale = new Vector3(isNormal ? 1f : -1f, 1f, 1f);

    public void OnUnitDied() => SortingLayer = DiedLayer;

    private void Start(TrackEntry entry, float timeAnim, float delay)
    {
        entry.Delay = delay;
        entry.TimeScale = timeAnim;
        Hook(entry);
        trackEntry = entry;
    }

    private void Hook(TrackEntry entry)
    {
        entry.Start += onStart ??= OnStart;
        entry.Event += onEvent ??= OnEvent;
        entry.Complete += onComplete ??= OnComplete;
    }

    /// <summary>
    /// Passed by reference so the field itself can be emptied; a start action has to be registered
    /// again for the next animation.
    /// </summary>
    private void OnStart() => AnimationHandlers.RunOnce(ref startHandle);

    private void OnEvent(string name) => AnimationHandlers.RunEvent(dic_EventHandle, name);

    private void OnComplete() => AnimationHandlers.RunOnce(ref endHandle);

    /// <summary>Repeated easing towards 1: slow at first, exactly 1 at the end.</summary>
    private IEnumerator Fade()
    {
        var elapsed = 0f;
        var value = 0f;
        while (elapsed < fadeDuration)
        {
            // Each frame closes a share of the remaining gap, and the share grows with time. With
            // a duration of 10 and frames of 1 second the values run 0, 0.1, 0.28, 0.496. More
            // frames close it sooner: at 60 a second, less than 5 percent is left after the first
            // second.
            value += Math.Clamp(elapsed / fadeDuration, 0f, 1f) * (1f - value);
            FadeMeshMaterial(value);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        // The easing only approaches 1, so the end value is written outright; a duration of zero
        // comes straight here.
        FadeMeshMaterial(1f);
    }
}
