using LastBasement.Engine;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A headless animation: records what is played and lets a test fire events and completions.</summary>
internal sealed class FakeAnimation : Behaviour, IAnimation
{
    private readonly Dictionary<string, Action?> _events = [];
    private Action? _start;
    private Action? _end;

    public readonly List<string> Played = [];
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
        if (!Paused && _events.TryGetValue(eventName, out var action))
        {
            action?.Invoke();
        }
    }

    public void Complete()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }

    public void SetSkin(string skinName) => Skins.Add(skinName);

    public void SetCombineSkin(string skinName) => Skins.Add("combined:" + skinName);

    public void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Record(animName);

    public void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Record(animName);

    public void PlayAndCutNotClear(string animName, bool loop, float startTime)
    {
        StartOffset = startTime;
        Record(animName);
    }

    public void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => Record(animName);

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

    private void Record(string animName)
    {
        Played.Add(animName);
        var start = _start;
        _start = null;
        start?.Invoke();
    }
}
