namespace LastBasement.Engine;

/// <summary>A piece of the engine (input, physics, animation, tweens, render...) that plugs into one frame phase.</summary>
public interface IFrameSystem
{
    void Run();
}
