using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>One of the battle's meters as a bar with "value / 100" on it; the text is rebuilt only when the meter changed.</summary>
public sealed class MeterBar : Behaviour
{
    private static readonly string Max = BattleResourceManager.MaxValue.ToString(CultureInfo.InvariantCulture);

    public MeterDisplay meter = null!;
    public Slider bar = null!;
    public Text value = null!;

    private string? _shown;

    protected override void LateUpdate()
    {
        bar.SetValueWithoutNotify(meter.SliderValue);
        if (!ReferenceEquals(_shown, meter.Text))
        {
            _shown = meter.Text;
            value.Value = string.Concat(_shown.Length > 0 ? _shown : "0", " / ", Max);
        }
    }
}
