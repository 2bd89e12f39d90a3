using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>The energy meter's display state: the slider share and the number, from the bus.</summary>
public sealed class UpdateEnergy : MeterDisplay
{
    protected override string Topic => ObserverKey.UpdateEnergy;
}
