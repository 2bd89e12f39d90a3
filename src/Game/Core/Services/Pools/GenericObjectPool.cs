using System.Numerics;
using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Pools;

/// <summary>
/// The older pool of one component type: instances come from the <see cref="prefab"/> template (whose object carries
/// a <typeparamref name="T"/>), wait inactive under the pool's own object, and at most <see cref="MaxKept"/> wait.
/// </summary>
public class GenericObjectPool<T> : Behaviour, IObjectPool
    where T : Behaviour, IPoolable
{
    public const int MaxKept = 6;

    /// <summary>Set on the scene object.</summary>
    public Prefab? prefab;

    private readonly Stack<T> reusableInstances = new();

    public int WaitingCount => reusableInstances.Count;

    /// <summary>A waiting instance, detached and reset, or a new copy of the template (nothing without one); prepared for use.</summary>
    public T? GetPrefabInstance()
    {
        if (reusableInstances.TryPop(out var reused) && reused.Exists())
        {
            reused.Transform.SetParent(null, keepWorldPosition: false);
            ResetPlacement(reused.Transform);
            reused.SceneObject.SetActive(true);
            return Prepared(reused);
        }
        var made = prefab is null ? null : SceneObject.Instantiate(prefab).GetComponent<T>();
        return made is null ? null : Prepared(made);
    }

    /// <summary>Deactivates the instance and keeps it under the pool; beyond six waiting, the newest is destroyed.</summary>
    public void ReturnToPool(T instance)
    {
        if (!instance.Exists())
        {
            return;
        }
        instance.SceneObject.SetActive(false);
        instance.Transform.SetParent(Transform, keepWorldPosition: false);
        ResetPlacement(instance.Transform);
        reusableInstances.Push(instance);
        while (reusableInstances.Count > MaxKept)
        {
            SceneObject.Destroy(reusableInstances.Pop().SceneObject);
        }
    }

    /// <summary>A component of another type is destroyed instead.</summary>
    public void ReturnToPool(Behaviour instance)
    {
        if (instance is T pooled)
        {
            ReturnToPool(pooled);
        }
        else if (instance.Exists())
        {
            SceneObject.Destroy(instance.SceneObject);
        }
    }

    /// <summary>Switches to another template, destroying what waits for the old one; returns the template in use.</summary>
    public Prefab? PrefabPool(Prefab? template)
    {
        if (template != prefab)
        {
            prefab = template;
            ClearLstPool();
        }
        return prefab;
    }

    public void ClearLstPool()
    {
        foreach (var waiting in reusableInstances)
        {
            SceneObject.Destroy(waiting.SceneObject);
        }
        reusableInstances.Clear();
    }

    private static void ResetPlacement(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = 0f;
    }

    private T Prepared(T instance)
    {
        instance.Origin = this;
        instance.PrepareToUse();
        return instance;
    }
}
