using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The zombie templates by model: the five special kinds with their skills and the parts those use (the leapers'
/// arcs, the Boomer's spew, the Devourer's spit cloud and puddle spot); every other model is a plain zombie.
/// </summary>
public static class EnemyTemplates
{
    public const int FamishModel = 20000;
    public const int WitchModel = 20001;
    public const int BoomerModel = 20002;
    public const int DevourerModel = 20003;
    public const int ParasiteModel = 20004;
    private const int SprayOrder = 320;
    private static readonly Vector2 DevourerReach = new(0.8f, 0.8f);

    public static SceneObject Build(int model) => model switch
    {
        FamishModel => Famish(model),
        WitchModel => PassiveSkillCue.On(UnitTemplates.Zombie<WitchUnit, MeleeDamageDealer>(model)),
        BoomerModel => Boomer(model),
        DevourerModel => Devourer(model),
        ParasiteModel => Parasite(model),
        _ => UnitTemplates.Zombie<ZombieUnit, MeleeDamageDealer>(model),
    };

    /// <summary>Pounces on a quick arc and bites what it holds down.</summary>
    private static SceneObject Famish(int model)
    {
        var body = UnitTemplates.Zombie<FamishUnit, FamishMeleeDamageDealer>(model);
        var arc = body.AddComponent<ArcMovement>();
        arc.arcHeight = 1f;
        arc.speed = 5f;
        body.AddComponent<FamishSkill>().arcMovement = arc;
        return body;
    }

    /// <summary>Springs onto its victim's head on a short high arc.</summary>
    private static SceneObject Parasite(int model)
    {
        var body = UnitTemplates.Zombie<ParasiteUnit, MeleeDamageDealer>(model);
        var arc = body.AddComponent<ArcMovement>();
        arc.moveInDuration = true;
        arc.duration = 0.4f;
        arc.arcHeight = 1.5f;
        body.AddComponent<ParasiteSkill>().arcMovement = arc;
        return body;
    }

    /// <summary>Its blast covers the 1.4 in front of it, shown by a spray of bile.</summary>
    private static SceneObject Boomer(int model)
    {
        var body = UnitTemplates.Zombie<BoomerUnit, MeleeDamageDealer>(model);
        var blast = Hitbox<ExplosionWithEffectDamageDealer>(body, "blast", new Vector2(1.8f, 1.6f), new Vector2(-0.7f, 0.8f));
        blast.damageVisual = DamageVisualEffectType.Normal;
        Spray(blast.SceneObject, new Vector2(-0.3f, 1f), 1f, 18);
        var skill = body.AddComponent<BoomerSkill>();
        skill.boomerUnit = body.GetComponent<BoomerUnit>();
        skill.boomerDamageDealer = blast;
        return body;
    }

    /// <summary>Its spit ticks on what stands in the 2.2 in front of it; the puddle lands 1.5 ahead.</summary>
    private static SceneObject Devourer(int model)
    {
        var body = UnitTemplates.Zombie<DevourerUnit, MeleeDamageDealer>(model);
        // Its reach stays inside its spit's range of 2, so wherever it stops walking it can spit, at the base too.
        body.GetComponent<MeleeAttackComponent>()!.sizeVector = DevourerReach;
        var spit = Hitbox<DPSRangeDamageDealer>(body, "spit", new Vector2(2.2f, 1.2f), new Vector2(-1.1f, 0.6f));
        var zoneSpot = new SceneObject(body.Name + "_zone", body.Transform);
        zoneSpot.Transform.LocalPosition = new Vector3(-1.5f, 0f, 0f);
        var cloud = new SceneObject(body.Name + "_spit_cloud", body.Transform);
        Spray(cloud, new Vector2(-0.4f, 1.3f), 1.6f, 26);
        var skill = body.AddComponent<DevourerSkill>();
        skill.devourerUnit = body.GetComponent<DevourerUnit>();
        skill.damageDealer = spit;
        skill.poisonZoneTrans = zoneSpot.Transform;
        skill.skillVFX = cloud;
        cloud.SetActive(false);
        return body;
    }

    /// <summary>A trigger box of the unit on a child, shut until its dealer opens it.</summary>
    private static TDealer Hitbox<TDealer>(SceneObject body, string name, Vector2 size, Vector2 offset) where TDealer : Behaviour, new()
    {
        var owner = new SceneObject(body.Name + "_" + name, body.Transform);
        var dealer = owner.AddComponent<TDealer>();
        var box = owner.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Body = body;
        box.Size = size;
        box.Offset = offset;
        box.Enabled = false;
        owner.AddComponent<UnitColliderView>();
        return dealer;
    }

    /// <summary>A burst of sickly green bile thrown to the left from the mouth, started by the skill at each use.</summary>
    private static void Spray(SceneObject owner, Vector2 mouth, float reach, int count)
    {
        var spray = owner.AddComponent<ParticleEffect>();
        spray.Settings = ParticlePresets.PoisonCloud() with
        {
            BurstCount = count,
            EmissionRate = 18f,
            EmissionDuration = 0.5f,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(reach * 1.5f, reach * 3f),
            Direction = 190f,
            Spread = 40f,
            SpawnRadius = 0.12f,
            Offset = mouth,
            Gravity = new Vector2(0f, -1.5f),
            Drag = 2f,
            StartSize = new(0.2f, 0.45f),
            StartColor = Color.FromHex("#B7E85AD0"),
            StartColorAlt = Color.FromHex("#6FB23CD0"),
            EndColor = Color.FromHex("#3C6B2A00"),
            OutlineColor = Color.FromHex("#2E4A2280"),
            OutlineThickness = 0.02f,
        };
        spray.PlayOnEnable = false;
        spray.SortingOrder = SprayOrder;
    }
}
