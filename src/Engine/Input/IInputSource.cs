namespace LastBasement.Engine.Input;

/// <summary>Where input comes from: the window on the desktop, a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's pointer, button, wheel and keys into the sample.</summary>
    void Sample(InputSample sample);
}
