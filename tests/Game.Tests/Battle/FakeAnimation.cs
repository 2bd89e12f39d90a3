/*
 * Replaces the drawn animation of a unit with a log of clip names and a simple clock. The main
 * track's play methods go through Record, which logs the name, restarts the clock and runs the
 * start callback; with Auto set, Update then fires the blow event and later "done", followed by
 * the end callback. Without Auto the clock stands still and a test moves things along through Fire
 * and Complete. Handlers from SetEvent stay until replaced or reset, while start and end callbacks
 * serve once.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A headless animation: records what is played and lets a test fire events and completions.</summary>
internal sealed class FakeAnimation : Behaviour, IAnimation
{
    private readonly Dictionary<string, Action?> _events = [];
    private Action? _start;
    private Action? _end;

    public const float EventTime = 0.3f;
    public const float ClipLength = 0.6f;

    public readonly List<string> Played = [];

    /// <summary>Plays clips by itself: a one-shot fires its blow or "dead" event at 0.3 s and "done" at 0.6 s.</summary>
    public bool Auto;
    private string? _clip;
    private bool _loop;
    private float _timeScale = 1f;
    private float _elapsed;
    private bool _eventFired;
    public readonly List<string> Skins = [];
    public bool Paused;
    public bool Flipped;
    public float StartOffset;

    public int LayerOrder { get; set; }

    public string SortingLayer { get; set; } = "Default";

    public Transform HeadPosition => Transform;

    public string? Current => Played.Count == 0 ? null : Played[^1];

    public void Fire(string eventName)
    {
        // An event fired while paused is dropped, not kept for Resume, and a name without a
        // handler is ignored.
        if (!Paused && _events.TryGetValue(eventName, out var action))
        {
            action?.Invoke();
        }
    }

    public void Complete()
    {
        var end = _end;
        // Cleared before the call, so a callback that registers a new end callback does not have
        // it wiped.
        _end = null;
        end?.Invoke();
    }

    public void SetSkin(string skinName) => Skins.Add(skinName);

    public void SetCombineSkin(string skinName) => Skins.Add("combined:" + skinName);

    public void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Record(animName, loop, timeAnim);

    public void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Record(animName, loop, timeAnim);

    public void PlayAndCutNotClear(string animName, bool loop, float startTime)
    {
        StartOffset = startTime;
        Record(animName, loop, 1f);
    }

    /// <summary>
    /// Only logs the name: the main clip and its clock run on, although Current now reports this
    /// one.
    /// </summary>
    public void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Played.Add(animName);

    public void SetEvent(string eventName, Action? eventHandle) => _events[eventName] = eventHandle;

    public void SetStartEvent(Action? eventHandle) => _start = eventHandle;

    public void SetEndEvent(Action? eventHandle) => _end = eventHandle;

    public void ResetAllEvent()
    {
        _events.Clear();
        _start = null;
        _end = null;
    }

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    public void SetMaterial()
    {
    }

    public void FadeMaterial() => Played.Add("<fade>");

    public void SetBrainwashed()
    {
    }

    public void FlipUnit(bool isNormal) => Flipped = !isNormal;

    protected override void Update()
    {
        if (!Auto || Paused || _clip is null || _loop)
        {
            return;
        }
        // The time scale speeds up the clock: at 2 the blow comes after 0.15 s and the end after
        // 0.3 s. While paused the elapsed time is kept, so Resume continues from there.
        _elapsed += LastBasement.Engine.Time.DeltaTime * _timeScale;
        // The handler fired below may start another clip. Comparing with this copy keeps the old
        // clip's end from being reported for the new one; if the same clip was restarted, the
        // reset clock prevents it.
        var clip = _clip;
        if (!_eventFired && _elapsed >= EventTime)
        {
            _eventFired = true;
            Fire(clip switch
            {
                "attack" => "attack",
                "critical_attack" => "crit",
                "dead_2" or "dead_2_knockdown" => "dead",
                "parasite_attack" => "attack",
                _ => "",
            });
        }
        if (_clip == clip && _elapsed >= ClipLength)
        {
            // Cleared before "done" is fired, because handlers often start the next clip and
            // clearing afterwards would erase it.
            _clip = null;
            Fire("done");
            Complete();
        }
    }

    private void Record(string animName, bool loop, float timeScale)
    {
        Played.Add(animName);
        _clip = animName;
        _loop = loop;
        // A zero or negative scale would stop the clock or run it backwards, so the clip would
        // never end; it counts as 1 instead.
        _timeScale = timeScale <= 0f ? 1f : timeScale;
        _elapsed = 0f;
        _eventFired = false;
        var start = _start;
        // Emptied first so the callback runs once, and called last so that a clip it starts is not
        // overwritten by the assignments above.
        _start = null;
        start?.Invoke();
    }
}
