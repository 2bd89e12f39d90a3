using LastBasement.Engine;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// How a unit drives its look: named animations on two tracks, actions on named animation events, skins,
/// drawing order, pause, fade, flip and the brainwashed mark. Combat timing comes from the events.
/// </summary>
public interface IAnimation
{
    void SetSkin(string skinName);

    void SetCombineSkin(string skinName);

    /// <summary>Clears the animation state, then plays on track 0.</summary>
    void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f);

    void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f);

    void PlayAndCutNotClear(string animName, bool loop, float startTime);

    /// <summary>Plays an overlay on track 1.</summary>
    void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f);

    /// <summary>Runs the action whenever an event of that name fires; replaces an earlier action.</summary>
    void SetEvent(string eventName, Action? eventHandle);

    /// <summary>A one-shot action for the start of the next animation.</summary>
    void SetStartEvent(Action? eventHandle);

    /// <summary>A one-shot action for the next completion (for a loop, the next loop's end).</summary>
    void SetEndEvent(Action? eventHandle);

    void ResetAllEvent();

    int LayerOrder { get; set; }

    string SortingLayer { get; set; }

    void Pause();

    void Resume();

    void SetMaterial();

    void FadeMaterial();

    Transform HeadPosition { get; }

    void SetBrainwashed();

    void FlipUnit(bool isNormal);
}
