/*
 * Passes draws on to the render queue while building a list of clip runs beside it. The caller
 * starts a frame with Begin and sets the clip before a graphic submits. Each draw method then
 * calls Note first, which records the entry's index if a clip is set.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.UI;

/// <summary>Submits the graphics' draws to the UI pass and notes which entries a mask clips.</summary>
internal sealed class UiBatch
{
    private readonly List<UiClipRun> _runs = new();
    private RenderQueue _queue = null!;
    private bool _hasClip;
    private ScreenRect _clip;

    public IReadOnlyList<UiClipRun> Runs => _runs;

    public ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    public void Begin(RenderQueue queue)
    {
        _queue = queue;
        _runs.Clear();
        _hasClip = false;
    }

    public void SetClip(bool hasClip, ScreenRect clip)
    {
        _hasClip = hasClip;
        _clip = clip;
    }

    public void Sprite(in SpriteDraw draw)
    {
        Note();
        _queue.UiSprite(draw);
    }

    public void Shape(in ShapeDraw draw)
    {
        Note();
        _queue.UiShape(draw);
    }

    public void Text(in TextDraw draw)
    {
        Note();
        _queue.UiText(draw);
    }

    private void Note()
    {
        if (!_hasClip)
        {
            return;
        }
        // Read before the draw is queued, the count is still the index the new entry will take.
        var index = _queue.UiCount;
        if (_runs.Count > 0)
        {
            var last = _runs[^1];
            // A run starting at 5 with 2 entries grows only for index 7 under an equal clip; an
            // unmasked draw in between forces a new run.
            if (last.Clip == _clip && last.FirstEntry + last.Count == index)
            {
                _runs[^1] = last with { Count = last.Count + 1 };
                return;
            }
        }
        _runs.Add(new UiClipRun(index, 1, _clip));
    }
}
