/*
 * Replaces the battle's popup prefabs with recorders that write to one shared list, so tests can
 * read which template was shown and with what text.
 */
using LastBasement.TestSupport;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A popup template that records what it was asked to show, as "template:text".</summary>
internal sealed class FakePopup : Behaviour, IFloatingPopup
{
    public static List<string> Shown => ContextState.GetOrNew<FakePopup, List<string>>();

    public void Show(Vector3 position, string? text) => Shown.Add($"{SceneObject.Name}:{text}");

    public static void RegisterAll()
    {
        // Entries from an earlier registration are dropped first. Each prefab names its object
        // after its pool, which is where Show gets the template part; a null text leaves just
        // "name:".
        Shown.Clear();
        foreach (var name in new[] { PoolNames.DamageNumber, PoolNames.CriticalDamageNumber, PoolNames.HealDamageNumber,
                     PoolNames.TrueDamageNumber, PoolNames.MissDamageText, PoolNames.GoldEffectPrefab, PoolNames.StatBuffPrefab })
        {
            PoolService.Register(name, new Prefab(name, () => new SceneObject(name).Also(o => o.AddComponent<FakePopup>())));
        }
    }
}
