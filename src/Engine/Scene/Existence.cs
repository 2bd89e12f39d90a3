using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine;

public static class Existence
{
    /// <summary>
    /// The one "is it still there" test for any reference: false for null and for a destroyed scene object,
    /// transform or component (also when held through an interface); true for anything else.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this object? reference) => reference switch
    {
        null => false,
        SceneObject sceneObject => !sceneObject.IsDestroyed,
        Behaviour behaviour => !behaviour.IsDestroyed,
        Transform transform => !transform.SceneObject.IsDestroyed,
        _ => true,
    };

    // The same test for references held by their own type, without the type switch: units and components are
    // tested many times a frame.
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is not null && !behaviour.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
