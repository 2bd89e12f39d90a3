namespace LastBasement.Game.Core.Services.Ticks;

/// <summary>An element ticked once per frame by the <see cref="UpdateTickSystem"/>.</summary>
public interface IUpdateTick
{
    void Tick();
}
