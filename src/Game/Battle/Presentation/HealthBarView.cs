using LastBasement.Engine;
using LastBasement.Engine.Effects.Bars;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A health component's bar drawn by the engine's progress bar on the same object.</summary>
public sealed class HealthBarView : BaseProcessBar
{
    private float _max = 1f;

    private ProgressBar Bar => GetComponent<ProgressBar>()!;

    public override void SetMaxValue(float max_value) => _max = max_value > 0f ? max_value : 1f;

    public override void SetProcessBarValue(float value) => Bar.Fill = value / _max;

    public override void ShowHPBar(bool isShow) => Bar.Enabled = isShow;
}
