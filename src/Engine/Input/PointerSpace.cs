namespace LastBasement.Engine.Input;

/// <summary>Which points a target tests: reference-screen pixels (UI) or world units (colliders).</summary>
public enum PointerSpace
{
    Ui,
    World,
}
