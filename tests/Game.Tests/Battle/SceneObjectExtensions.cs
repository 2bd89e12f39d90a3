/*
 * Runs a setup action on a scene object and returns the same object, so a prefab factory can stay
 * one expression.
 */
using LastBasement.Engine;

namespace LastBasement.Game.Tests.Battle;

internal static class SceneObjectExtensions
{
    public static SceneObject Also(this SceneObject sceneObject, Action<SceneObject> setUp)
    {
        setUp(sceneObject);
        return sceneObject;
    }
}
