using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine;

public static class Existence
{
    /// <summary>
    /// The one "is it still there" test for any reference: false for null and for a destroyed scene object
    /// or component (also when held through an interface); true for anything else.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this object? reference) => reference switch
    {
        null => false,
        SceneObject sceneObject => !sceneObject.IsDestroyed,
        Behaviour behaviour => !behaviour.IsDestroyed,
        _ => true,
    };
}
