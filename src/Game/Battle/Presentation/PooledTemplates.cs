using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Core.Services.Pools;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The battle's pooled templates that need no table: made into pools when the lane is built, and registered as
/// assets under the battle pool label so the main scene's object pool manager finds them when it starts.
/// </summary>
public static class PooledTemplates
{
    public static void Register(IEnumerable<Prefab> templates)
    {
        foreach (var template in templates)
        {
            PoolService.Register(template.Name, template);
        }
    }

    /// <summary>Registers every table-free template under <see cref="PoolLabels.Battle"/>, by its pool name.</summary>
    public static void RegisterAssets(AssetRegistry assets)
    {
        var all = EffectTemplates.Templates()
            .Concat(ProjectileTemplates.Templates())
            .Concat(LoadoutTemplates.Templates())
            .Concat(BaitTemplates.Templates())
            .Concat(SkillTemplates.Templates());
        foreach (var template in all)
        {
            assets.Register(template, PoolLabels.Battle);
        }
    }
}
