using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>The insanity meter's display state: the slider share and the number, from the bus.</summary>
public sealed class UpdateInsanity : MeterDisplay
{
    protected override string Topic => ObserverKey.UpdateInsanity;
}
