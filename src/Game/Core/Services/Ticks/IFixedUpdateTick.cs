namespace LastBasement.Game.Core.Services.Ticks;

/// <summary>An element ticked once per physics step by the <see cref="FixedUpdateTickSystem"/>.</summary>
public interface IFixedUpdateTick
{
    void Tick();
}
