using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A health bar: the fill is scaled by value / maximum (horizontally, or vertically with <see cref="scaleY"/>),
/// the text shows whole points, and the bar's sprites are shown white or hidden transparent together.
/// </summary>
public sealed class ProcessBarComponent : BaseProcessBar
{
    public Transform? tfHp;
    public float maxValue = -1f;
    public bool scaleY;

    public string Text { get; private set; } = "";

    public Color BarColor { get; private set; } = Color.White;

    private Transform Fill => tfHp ??= Transform;

    public override void SetMaxValue(float max_value)
    {
        maxValue = max_value;
        Text = ((int)max_value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Nothing until a maximum is set.</summary>
    public override void SetProcessBarValue(float value)
    {
        if (maxValue > 0f)
        {
            SetValue(value);
        }
    }

    public void SetValue(float value)
    {
        Text = ((int)value).ToString(CultureInfo.InvariantCulture);
        var f = Math.Clamp(value / maxValue, 0f, 1f);
        var scale = Fill.LocalScale;
        Fill.LocalScale = scaleY ? new Vector3(scale.X, f, 1f) : new Vector3(f, scale.Y, 1f);
    }

    public override void SetTxHp(int hp) => Text = hp.ToString(CultureInfo.InvariantCulture);

    public override void ShowHPBar(bool isShow) => BarColor = isShow ? Color.White : new Color(0, 0, 0, 0);
}
