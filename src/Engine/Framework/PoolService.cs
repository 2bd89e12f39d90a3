/*
 * Forwards to the pool registry of the engine that EngineLoop.Require returns, asked anew on each
 * call, so pools belong to that engine and not to this class.
 */
namespace LastBasement.Engine.Framework;

/// <summary>The named pools of the running engine.</summary>
public static class PoolService
{
    private static PoolRegistry Registry => EngineLoop.Require().Pools;

    public static Pool Register(string name, Prefab template) => Registry.Register(name, template);

    public static bool TryGet(string name, out Pool pool) => Registry.TryGet(name, out pool);

    public static SceneObject? Spawn(string name) => Registry.Spawn(name);

    public static void Despawn(string name, SceneObject sceneObject) => Registry.Despawn(name, sceneObject);
}
