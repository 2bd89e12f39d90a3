using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>Shows a bar's fill as a whole percentage, rewriting the text only when the number changes.</summary>
public sealed class FillPercent : Behaviour
{
    public Image fill = null!;

    public Text label = null!;

    private int _shown = -1;

    protected override void LateUpdate()
    {
        var percent = (int)MathF.Round(fill.FillAmount * 100f);
        if (percent != _shown)
        {
            _shown = percent;
            label.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
