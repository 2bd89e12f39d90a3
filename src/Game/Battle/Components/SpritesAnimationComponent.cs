/*
 * Shows hits and the collapse through routines that overwrite the tint of all listed sprites.
 * PlayNotClear leads to a flash, whose routine is kept so that a new hit can restart it.
 * ResetAllEvent and OnUnitDied both stop the flash, then run the blinking and the debris side by
 * side. The flash and the blinking write the same tint, so the first has to end before the second
 * begins.
 */
using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The enemy base's look, drawn with plain sprites: any played animation is a red hit flash, and clearing
/// the events is the collapse (blinks out while its debris objects appear one by one). The rest does nothing.
/// </summary>
public sealed class SpritesAnimationComponent : Behaviour, IAnimation, IOnGetInfo
{
    public const string ExplosionClip = "bomb_explosion";

    public readonly List<ISpriteView> Sprites = [];
    public readonly List<SceneObject> ObjectsToActive = [];
    public Color flashColor = new(255, 0, 0, 255);
    public float flashDuration = 0.5f;
    public float fadeDuration = 0.25f;
    public int fadeTime = 4;
    /// <summary>
    /// The colour a flash ends on; it is not read from the sprites.
    /// </summary>
    public Color originalColor = Color.White;
    public float timeDelay = 0.2f;
    private Routine? flash;

    /// <summary>
    /// The first sprite answers for all of them, and setting gives every sprite the same order.
    /// </summary>
    public int LayerOrder
    {
        get => Sprites.Count > 0 ? Sprites[0].SortingOrder : 0;
        set => Sprites.ForEach(s => s.SortingOrder = value);
    }

    public string SortingLayer
    {
        get => Sprites.Count > 0 ? Sprites[0].SortingLayer : "Default";
        set => Sprites.ForEach(s => s.SortingLayer = value);
    }

    public Transform HeadPosition => Transform;

    public void OnGetInfo(UnitInfo unitInfo)
    {
    }

    public void PlayNotClear(string animName, bool loop, float timeAnim = 1f, float delay = 0f) => TriggerHitEffect();

    public void ResetAllEvent() => OnUnitDied();

    public void TriggerHitEffect()
    {
        // Two flashes would write the tint in turn, so the old one ends and the new one starts
        // again from the full flash colour.
        StopRoutine(flash);
        flash = StartRoutine(Flash());
    }

    public void OnUnitDied()
    {
        StopRoutine(flash);
        StartFadeInOutLoop(fadeDuration, fadeTime);
        StartRoutine(ActivateDebris());
    }

    /// <summary>
    /// Not kept in a field, so stopping the flash does not touch it.
    /// </summary>
    public void StartFadeInOutLoop(float duration, int loopCount) => StartRoutine(FadeInOutLoop(duration, loopCount));

    public void SetSkin(string skinName)
    {
    }

    public void SetCombineSkin(string skinName)
    {
    }

    public void Play(string animName, bool loop, float timeAnim = 1f, float delay = 0f)
    {
    }

    public void PlayAndCutNotClear(string animName, bool loop, float startTime)
    {
    }

    public void PlayInOtherTrack(string animName, bool loop, float timeAnim = 1f, float delay = 0f)
    {
    }

    public void SetEvent(string eventName, Action? eventHandle)
    {
    }

    public void SetStartEvent(Action? eventHandle)
    {
    }

    public void SetEndEvent(Action? eventHandle)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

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

    private void Tint(Color color) => Sprites.ForEach(s => s.Tint = color);

    private IEnumerator Flash()
    {
        for (var elapsed = 0f; elapsed < flashDuration; elapsed += Time.DeltaTime)
        {
            Tint(Color.Lerp(flashColor, originalColor, Math.Clamp(elapsed / flashDuration, 0f, 1f)));
            yield return null;
        }
        // The loop ends before the blend is sure to reach its end, so the final colour is set
        // outright.
        Tint(originalColor);
        flash = null;
    }

    /// <summary>
    /// Each round fades to opaque and then to clear, so the sprites end up invisible. The defaults
    /// give 4 rounds of 0.25 seconds, about 1 second in all; from opaque sprites the first half
    /// round changes no opacity.
    /// </summary>
    private IEnumerator FadeInOutLoop(float duration, int loopCount)
    {
        for (var i = 0; i < loopCount; i++)
        {
            yield return FadeSpriteTo(1f, duration / 2f);
            yield return FadeSpriteTo(0f, duration / 2f);
        }
    }

    /// <summary>A blink replaces any tint with white at the faded opacity.</summary>
    private IEnumerator FadeSpriteTo(float targetOpacity, float duration)
    {
        // Starts from the opacity the first sprite has now, so each half continues where the last
        // one ended; with no sprites it counts as opaque.
        var start = Sprites.Count > 0 ? Sprites[0].Tint.A / 255f : 1f;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            Tint(White(start + Math.Clamp(elapsed / duration, 0f, 1f) * (targetOpacity - start)));
            yield return null;
        }
        // Lands exactly on the target, also when the duration is zero and the loop never runs.
        Tint(White(targetOpacity));
    }

    /// <summary>
    /// The first piece appears at once and each further one timeDelay later: with 0.2, three pieces
    /// come at about 0, 0.2 and 0.4 seconds, each with its own explosion sound.
    /// </summary>
    private IEnumerator ActivateDebris()
    {
        foreach (var debris in ObjectsToActive)
        {
            BattleAudio.Current?.PlayAudio(ExplosionClip);
            debris.SetActive(true);
            yield return Wait.Seconds(timeDelay);
        }
    }

    /// <summary>
    /// Clamped before the cast so the byte cannot wrap around; an opacity of 0.5 gives 128.
    /// </summary>
    private static Color White(float opacity) => new(255, 255, 255, (byte)Math.Round(Math.Clamp(opacity, 0f, 1f) * 255f));
}
