/*
 * Builds the prefabs for the battle's popups and hit effects and hands them to PooledTemplates,
 * which BattleScene.Build triggers once while it sets up the scene. Each prefab pairs a pool name
 * with a function, and the scene object is made only when that function runs. Popups differ by the
 * styling action passed to Popup, and particle effects by the settings passed to Particles.
 */
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The popup and particle templates the battle pulls by name: damage numbers, texts and hit effects.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Shared by the five splashes below, so a change here recolours them together.
    /// </summary>
    private static readonly Color Blood = Color.FromHex("#8E1B22");

    /// <summary>
    /// Templates is a lazy iterator: its prefabs are created as Register walks it, and a second
    /// walk would create new ones.
    /// </summary>
    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        // A style sets only what differs; whatever it leaves out keeps PopupTemplate's own
        // default.
        yield return Popup(PoolNames.DamageNumber, t => t.Color = Color.FromHex("#FFFFFF"));
        yield return Popup(PoolNames.CriticalDamageNumber, t =>
        {
            t.Color = Color.FromHex("#FFC46B");
            t.FontSize = 0.75f;
            t.ScalePunch = 0.6f;
        });
        yield return Popup(PoolNames.HealDamageNumber, t => t.Color = Color.FromHex("#8BD35A"));
        yield return Popup(PoolNames.TrueDamageNumber, t => t.Color = Color.FromHex("#C58BFF"));
        yield return Popup(PoolNames.MissDamageText, t =>
        {
            t.Color = Color.FromHex("#B8C4D6");
            t.Text = "Miss";
        });
        // The format puts a plus before the amount, so 25 reads as +25.
        yield return Popup(PoolNames.GoldEffectPrefab, t =>
        {
            t.Color = Color.FromHex("#FFD84A");
            t.NumberFormat = "+{0}";
        });
        yield return Popup(PoolNames.StatBuffPrefab, t => t.Color = Color.FromHex("#7FD8FF"));
        // From here on the names are string literals, so a caller must spell them exactly and the
        // compiler cannot catch a mismatch.
        yield return Particles("Slash Impact", ParticlePresets.BloodSplash(Blood));
        yield return Particles("Bludgeoning Impact", ParticlePresets.HitSparks());
        yield return Particles("Bullet Impact", ParticlePresets.BloodSplash(Blood));
        yield return Particles("Slash Die Effect", ParticlePresets.BloodSplash(Blood));
        yield return Particles("Bludgeon Die Effect", ParticlePresets.BloodSplash(Blood));
        yield return Particles("Bullet Die Effect", ParticlePresets.BloodSplash(Blood));
        yield return Particles("Smash Die Effect", ParticlePresets.Explosion());
        yield return Particles("Slash Impact Base", ParticlePresets.DustPuff());
        yield return Particles("Bludgeoning Impact Base", ParticlePresets.DustPuff());
        yield return Particles("Bullet Impact Base", ParticlePresets.HitSparks());
    }

    /// <summary>
    /// The style runs before PopupView is added, so the view joins an object whose template is
    /// already filled in.
    /// </summary>
    private static Prefab Popup(string name, Action<PopupTemplate> style) => new(name, () =>
    {
        var template = new SceneObject(name);
        style(template.AddComponent<PopupTemplate>());
        template.AddComponent<PopupView>();
        return template;
    });

    /// <summary>
    /// The settings are made once, outside the function, so every object built from this prefab
    /// starts with the same ones. Playing on enable lets a pooled object burst again each time it
    /// is switched on.
    /// </summary>
    private static Prefab Particles(string name, ParticleSettings settings) => new(name, () =>
    {
        var effect = new SceneObject(name);
        var particles = effect.AddComponent<ParticleEffect>();
        particles.Settings = settings;
        particles.PlayOnEnable = true;
        return effect;
    });
}
