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
    private static readonly Color Blood = Color.FromHex("#8E1B22");

    public static void Register()
    {
        Popup(PoolNames.DamageNumber, t => t.Color = Color.FromHex("#FFFFFF"));
        Popup(PoolNames.CriticalDamageNumber, t =>
        {
            t.Color = Color.FromHex("#FFC46B");
            t.FontSize = 0.75f;
            t.ScalePunch = 0.6f;
        });
        Popup(PoolNames.HealDamageNumber, t => t.Color = Color.FromHex("#8BD35A"));
        Popup(PoolNames.TrueDamageNumber, t => t.Color = Color.FromHex("#C58BFF"));
        Popup(PoolNames.MissDamageText, t =>
        {
            t.Color = Color.FromHex("#B8C4D6");
            t.Text = "Miss";
        });
        Popup(PoolNames.GoldEffectPrefab, t =>
        {
            t.Color = Color.FromHex("#FFD84A");
            t.NumberFormat = "+{0}";
        });
        Popup(PoolNames.StatBuffPrefab, t => t.Color = Color.FromHex("#7FD8FF"));
        Particles("Slash Impact", ParticlePresets.BloodSplash(Blood));
        Particles("Bludgeoning Impact", ParticlePresets.HitSparks());
        Particles("Bullet Impact", ParticlePresets.BloodSplash(Blood));
        Particles("Slash Die Effect", ParticlePresets.BloodSplash(Blood));
        Particles("Bludgeon Die Effect", ParticlePresets.BloodSplash(Blood));
        Particles("Bullet Die Effect", ParticlePresets.BloodSplash(Blood));
        Particles("Smash Die Effect", ParticlePresets.Explosion());
        Particles("Slash Impact Base", ParticlePresets.DustPuff());
        Particles("Bludgeoning Impact Base", ParticlePresets.DustPuff());
        Particles("Bullet Impact Base", ParticlePresets.HitSparks());
    }

    private static void Popup(string name, Action<PopupTemplate> style) => PoolService.Register(name, new Prefab(name, () =>
    {
        var template = new SceneObject(name);
        style(template.AddComponent<PopupTemplate>());
        template.AddComponent<PopupView>();
        return template;
    }));

    private static void Particles(string name, ParticleSettings settings) => PoolService.Register(name, new Prefab(name, () =>
    {
        var effect = new SceneObject(name);
        var particles = effect.AddComponent<ParticleEffect>();
        particles.Settings = settings;
        particles.PlayOnEnable = true;
        return effect;
    }));
}
