/*
 * Turns the model ids of the tables into keyed rigs, one at a time, as the caller enumerates. For
 * each survivor or enemy id it finds the recipe, builds a body from its look, adds the clips and
 * yields the body's rig; vehicles and bases build themselves. Because the work is lazy, a missing
 * recipe throws only when its id is reached, after Program has written the earlier rigs but before
 * it deletes stale ones.
 */
using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Buildings;
using LastBasement.Tools.RigGen.Format;
using LastBasement.Tools.RigGen.Vehicles;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>Every rig the game loads, by content key, for the model ids of the tables.</summary>
internal static class RigCatalog
{
    public static IEnumerable<(string Key, Rig Rig)> For(ModelTables tables)
    {
        foreach (var id in tables.Survivors)
        {
            var recipe = Find(Recipes.Survivors.All, r => r.ModelId == id, "survivor", id);
            var field = HumanoidBuilder.Build(recipe.Look);
            SurvivorAnimations.AddTo(field, recipe.Kind);
            yield return (RigKeys.Survivor(id), field.Rig);
            // A second body is built because the lobby rig carries only "idle_lobby", while the
            // field rig has the battle clips too.
            var lobby = HumanoidBuilder.Build(recipe.Look);
            SurvivorAnimations.AddLobby(lobby);
            yield return (RigKeys.Lobby(id), lobby.Rig);
        }
        foreach (var id in tables.Enemies)
        {
            var recipe = Find(Recipes.Enemies.All, r => r.ModelId == id, "enemy", id);
            var body = HumanoidBuilder.Build(recipe.Look);
            EnemyAnimations.AddTo(body, recipe);
            yield return (RigKeys.Enemy(id), body.Rig);
        }
        // The zombies' base is drawn with sprites; only the player's train is rigged.
        foreach (var (id, _) in tables.Basements.Where(b => b.Type == ModelTables.PlayerBasementType))
        {
            yield return (RigKeys.Basement(id), PlayerBase.Build());
            yield return (RigKeys.BasementTender(id), PlayerTender.Build());
        }
        yield return (RigKeys.SchoolBus, SchoolBus.Build());
    }

    private static T Find<T>(IEnumerable<T> recipes, Func<T, bool> match, string what, int id) =>
        recipes.FirstOrDefault(match) ?? throw new InvalidOperationException($"no {what} recipe for model id {id}");
}
