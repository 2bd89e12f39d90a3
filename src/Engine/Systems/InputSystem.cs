namespace LastBasement.Engine.Systems;

/// <summary>Input phase: this frame's input snapshot, then the pointer sent to the UI or world target under it.</summary>
internal sealed class InputSystem(EngineServices services) : IFrameSystem
{
    public void Run()
    {
        services.Input.Update(services.InputSource);
        services.Pointer.Dispatch(services.Input, services.Camera);
    }
}
