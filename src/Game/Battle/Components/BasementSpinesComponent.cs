using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The look of a base made of several rigs (cars of a train): every call drives all of them, in order. The handlers
/// hang on each rig's entry, so a named event runs its action once per rig that fires it, while the one-shot start and
/// end actions run for the first rig to get there. The rigs are looked up among the children when none are known.
/// </summary>
public sealed class BasementSpinesComponent : Behaviour, IAnimation, IOnGetInfo
{
    public readonly Dictionary<string, Action?> dic_EventHandle = [];
    public Action? startHandle;
    public Action? endHandle;
    public TrackEntry? trackEntry;
    private ISkeletonView[] skeleton = [];

    /// <summary>The rigs, refilled from the children whenever the list is found empty; each one also carries its sorting.</summary>
    public ISkeletonView[] Skeletons => skeleton.Length > 0 ? skeleton : skeleton = GetComponentsInChildren<ISkeletonView>();

    public int LayerOrder
    {
        get => Skeletons.FirstOrDefault()?.SortingOrder ?? 0;
        set
        {
            foreach (var view in Skeletons)
            {
                if (view.Exists())
                {
                    view.SortingOrder = value;
                }
            }
        }
    }

    public string SortingLayer
    {
        get => Skeletons.FirstOrDefault()?.SortingLayer ?? SpineAnimationComponent.DefaultLayer;
        set
        {
            foreach (var view in Skeletons)
            {
                if (view.Exists())
                {
                    view.SortingLayer = value;
                }
            }
        }
    }

    public Transform HeadPosition => Transform;

    public void OnGetInfo(UnitInfo unitInfo)
    {
        foreach (var animator in Animators())
        {
            animator.Initialize(overwrite: true);
            animator.State.ClearTracks();
        }
    }

    public void SetSkin(string skinName)
    {
        foreach (var animator in Animators())
        {
            animator.Skeleton.SetSkin(skinName);
        }
    }

    /// <summary>The cars have no accessory skins: the plain skin is shown.</summary>
    public void SetCombineSkin(string skinName) => SetSkin(skinName);

    public void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Each(state =>
    {
        state.ClearTracks();
        Start(state.SetAnimation(0, animName, loop), timeAnim, delay);
    });

    /// <summary>Unlike a unit's rig, the entry keeps the start offset it was given.</summary>
    public void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f) =>
        Each(state => Start(state.SetAnimation(0, animName, loop), timeAnim, delay));

    public void PlayAndCutNotClear(string animName, bool loop, float startTime) => Each(state =>
    {
        var entry = state.SetAnimation(0, animName, loop);
        entry.AnimationStart = startTime;
        Hook(entry);
    });

    public void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f) =>
        Each(state => Start(state.SetAnimation(1, animName, loop), timeAnim, delay));

    public void SetEvent(string eventName, Action? eventHandle) => dic_EventHandle[eventName] = eventHandle;

    public void SetStartEvent(Action? eventHandle) => startHandle = eventHandle;

    public void SetEndEvent(Action? eventHandle) => endHandle = eventHandle;

    public void ResetAllEvent()
    {
        startHandle = null;
        dic_EventHandle.Clear();
        endHandle = null;
    }

    public void Pause() => SetRunning(false);

    public void Resume() => SetRunning(true);

    // A base neither fades, flips nor gets brainwashed.
    public void SetMaterial()
    {
    }

    public void FadeMaterial()
    {
    }

    public void SetBrainwashed()
    {
    }

    public void FlipUnit(bool isNormal)
    {
    }

    public void OnUnitDied() => SortingLayer = SpineAnimationComponent.DiedLayer;

    private void Each(Action<AnimationState> play)
    {
        foreach (var animator in Animators())
        {
            play(animator.State);
        }
    }

    /// <summary>The loaded rigs of the cars still there, in order.</summary>
    private IEnumerable<SkeletonAnimator> Animators()
    {
        foreach (var view in Skeletons)
        {
            if (view.Exists() && view.Animator is { } animator)
            {
                yield return animator;
            }
        }
    }

    private void SetRunning(bool running)
    {
        foreach (var view in Skeletons)
        {
            if (view.Exists())
            {
                view.Enabled = running;
            }
        }
    }

    private void Start(TrackEntry entry, float timeAnim, float delay)
    {
        entry.Delay = delay;
        entry.TimeScale = timeAnim;
        Hook(entry);
    }

    private void Hook(TrackEntry entry)
    {
        entry.Start += OnStart;
        entry.Event += OnEvent;
        entry.Complete += OnComplete;
        trackEntry = entry;
    }

    private void OnStart() => AnimationHandlers.RunOnce(ref startHandle);

    private void OnEvent(string name) => AnimationHandlers.RunEvent(dic_EventHandle, name);

    private void OnComplete() => AnimationHandlers.RunOnce(ref endHandle);
}
