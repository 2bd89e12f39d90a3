using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// Moves its rectangle to an absolute position, linearly over a duration of game time after an optional delay. A new
/// request replaces the running one and starts from wherever the rectangle is, so quick taps never drift.
/// </summary>
public sealed class RectMover : Behaviour
{
    public UiRect target = null!;

    private Vector2 _from;
    private Vector2 _to;
    private float _delay;
    private float _elapsed;
    private float _duration;
    private bool _moving;

    public bool IsMoving => _moving;

    public Vector2 Destination => _moving ? _to : target.AnchoredPosition;

    public void MoveTo(Vector2 position, float duration, float delaySeconds = 0f)
    {
        _to = position;
        _duration = duration;
        _delay = delaySeconds;
        _elapsed = 0f;
        _moving = true;
        if (delaySeconds <= 0f && duration <= 0f)
        {
            Finish();
        }
    }

    protected override void Update()
    {
        if (!_moving)
        {
            return;
        }
        if (_delay > 0f)
        {
            _delay -= Time.DeltaTime;
            if (_delay > 0f)
            {
                return;
            }
            _elapsed = 0f;
            _from = target.AnchoredPosition;
        }
        else if (_elapsed == 0f)
        {
            _from = target.AnchoredPosition;
        }
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _duration)
        {
            Finish();
            return;
        }
        target.AnchoredPosition = Vector2.Lerp(_from, _to, _elapsed / _duration);
    }

    private void Finish()
    {
        target.AnchoredPosition = _to;
        _moving = false;
    }
}
