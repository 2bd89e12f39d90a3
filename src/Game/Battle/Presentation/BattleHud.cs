/*
 * Shows the two battle meters and the time in the level on one canvas. Build lays out the panels
 * and adds a meter component for each bar to that canvas; every frame Update copies the meters
 * into their rows and rewrites the clock when a new whole second begins. Texts are rebuilt only on
 * a change, while the bars are set each frame.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// A minimal battle HUD: on one panel the energy and insanity meters as coloured bars with their values written on
/// them, and the level clock.
/// </summary>
public sealed class BattleHud : Behaviour
{
    private static readonly Color EnergyColor = Color.FromHex("#FFD84A");
    private static readonly Color InsanityColor = Color.FromHex("#C58BFF");
    /// <summary>
    /// Formatted once, since each rebuilt meter text ends with it.
    /// </summary>
    private static readonly string Max = BattleResourceManager.MaxValue.ToString(CultureInfo.InvariantCulture);
    private MeterRow? _energy;
    private MeterRow? _insanity;
    private Text? _clock;
    /// <summary>
    /// The second the clock last showed; -1 differs from a starting time of 0, so the first reading
    /// is written.
    /// </summary>
    private int _seconds = -1;

    public static BattleHud Build()
    {
        var canvas = UiBuilder.Canvas("BattleHud");
        var hud = canvas.AddComponent<BattleHud>();
        var meters = UiBuilder.Panel(canvas.Transform, "Meters");
        meters.Rect.Place(Alignment.UpperLeft, new Vector2(24f, -20f), new Vector2(640f, 140f));
        hud._energy = Meter(canvas.AddComponent<UpdateEnergy>(), meters.Transform, "ENERGY", -18f, EnergyColor);
        hud._insanity = Meter(canvas.AddComponent<UpdateInsanity>(), meters.Transform, "INSANITY", -76f, InsanityColor);
        var panel = UiBuilder.Panel(canvas.Transform, "Clock");
        panel.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -30f), new Vector2(220f, 70f));
        hud._clock = UiBuilder.Title(panel.Transform, "Time", "0:00", 44f);
        return hud;
    }

    protected override void Update()
    {
        _energy?.Show();
        _insanity?.Show();
        if (_clock is not null && GameplayManager.TryGetInstance(out var director) && (int)director.timeInLevel != _seconds)
        {
            // The cast drops the fraction and the format pads the seconds: 75.9 gives 75, shown as
            // 1:15.
            var seconds = _seconds = (int)director.timeInLevel;
            _clock.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
        }
    }

    /// <summary>A caption in the meter's colour and a bar of that colour, its value centred on it; the bar only shows.</summary>
    private static MeterRow Meter(MeterDisplay meter, Transform parent, string caption, float top, Color color)
    {
        var label = UiBuilder.Title(parent, caption + "Caption", caption, 30f, color);
        label.Alignment = Alignment.MiddleLeft;
        label.Rect.Place(Alignment.UpperLeft, new Vector2(24f, top), new Vector2(180f, 48f));
        var bar = UiBuilder.Slider(parent, caption);
        bar.Interactable = false;
        bar.HandleRect?.SceneObject.SetActive(false);
        if (bar.FillRect?.GetComponent<Image>() is { } fill)
        {
            fill.Color = color;
        }
        // 6 lower and 12 shorter than the caption, so both share a centre line: with top at -18
        // the caption spans -18 to -66 and the bar -24 to -60, both around -42.
        bar.Rect.Place(Alignment.UpperLeft, new Vector2(210f, top - 6f), new Vector2(400f, 36f));
        return new MeterRow(meter, bar, UiBuilder.Title(bar.Transform, "Value", "0", 26f, UiSkin.TextLight));
    }

    /// <summary>One meter on screen; its value text is rebuilt only when the meter changed.</summary>
    private sealed class MeterRow(MeterDisplay meter, Slider bar, Text text)
    {
        private string? _shown;

        public void Show()
        {
            bar.SetValueWithoutNotify(meter.SliderValue);
            // Compares the instance, not the characters, which is enough because strings cannot
            // change: the same instance means the same text, and an equal but new one costs only a
            // rebuild.
            if (!ReferenceEquals(_shown, meter.Text))
            {
                _shown = meter.Text;
                // An empty meter text is shown as 0.
                text.Value = string.Concat(_shown.Length > 0 ? _shown : "0", " / ", Max);
            }
        }
    }
}
