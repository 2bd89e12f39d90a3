using System.Globalization;
using LastBasement.Engine;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A meter shown as a slider of value / 100 and the value in decimal; the widgets read these.</summary>
public abstract class MeterDisplay : Behaviour
{
    private readonly BusSubscriptions _bus = new();

    public float SliderValue { get; private set; }

    public string Text { get; private set; } = "";

    protected abstract string Topic { get; }

    protected override void Start() => _bus.Add(Topic, data =>
    {
        if (data is int value)
        {
            SliderValue = value / (float)BattleResourceManager.MaxValue;
            Text = value.ToString(CultureInfo.InvariantCulture);
        }
    });

    protected override void OnDestroy() => _bus.RemoveAll();
}
