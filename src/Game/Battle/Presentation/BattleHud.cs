using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A minimal battle HUD: the energy and insanity meters as sliders with their values, and the level clock.</summary>
public sealed class BattleHud : Behaviour
{
    private MeterDisplay? _energy;
    private MeterDisplay? _insanity;
    private Slider? _energyBar;
    private Slider? _insanityBar;
    private Text? _energyText;
    private Text? _insanityText;
    private Text? _clock;

    public static BattleHud Build()
    {
        var canvas = UiBuilder.Canvas("BattleHud");
        var hud = canvas.AddComponent<BattleHud>();
        hud._energy = canvas.AddComponent<UpdateEnergy>();
        hud._insanity = canvas.AddComponent<UpdateInsanity>();
        (hud._energyBar, hud._energyText) = Meter(canvas.Transform, "Energy", new Vector2(40f, -40f));
        (hud._insanityBar, hud._insanityText) = Meter(canvas.Transform, "Insanity", new Vector2(40f, -120f));
        var panel = UiBuilder.Panel(canvas.Transform, "Clock");
        panel.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -30f), new Vector2(220f, 70f));
        hud._clock = UiBuilder.Title(panel.Transform, "Time", "0:00", 44f);
        return hud;
    }

    protected override void Update()
    {
        Show(_energy, _energyBar, _energyText, "ENERGY");
        Show(_insanity, _insanityBar, _insanityText, "INSANITY");
        if (_clock is not null && GameplayManager.TryGetInstance(out var director))
        {
            var seconds = (int)director.timeInLevel;
            _clock.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
        }
    }

    private static (Slider, Text) Meter(Transform parent, string name, Vector2 offset)
    {
        var slider = UiBuilder.Slider(parent, name);
        slider.Interactable = false;
        slider.Rect.Place(Alignment.UpperLeft, offset + new Vector2(260f, 0f), new Vector2(420f, 32f));
        var label = UiBuilder.Text(parent, name + "Text", name.ToUpperInvariant(), alignment: Alignment.MiddleLeft);
        label.Rect.Place(Alignment.UpperLeft, offset + new Vector2(0f, 14f), new Vector2(260f, 60f));
        return (slider, label);
    }

    private static void Show(MeterDisplay? meter, Slider? bar, Text? text, string caption)
    {
        if (meter is null || bar is null || text is null)
        {
            return;
        }
        bar.SetValueWithoutNotify(meter.SliderValue);
        text.Value = $"{caption} {meter.Text}";
    }
}
