namespace LastBasement.Engine;

/// <summary>
/// The fixed order of one frame. Each phase runs the engine's own work first, then the systems
/// registered at it, in registration order. <see cref="FixedStep"/> runs once per physics step,
/// right after that step's fixed-step hooks (the physics world steps and raises triggers there).
/// </summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Update,
    Modules,
    Animation,
    Routines,
    Async,
    LateUpdate,
    Tweens,
    Render,
    EndOfFrame,
}
