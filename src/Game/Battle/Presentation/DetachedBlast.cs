using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// A projectile's blast kept outside its tree: a bullet goes back to its pool the moment it strikes, which would
/// switch off a child blast before it lands. It trails its projectile while that flies, bursts where it was when its
/// dealer opens, and goes with the projectile when that is destroyed.
/// </summary>
public sealed class DetachedBlast : Behaviour
{
    public Transform? Leader;
    public ExplosionWithEffectDamageDealer? Dealer;
    public ParticleEffect? Flash;
    private bool _open;

    protected override void FixedUpdate() => Follow();

    protected override void Update()
    {
        Follow();
        var open = Dealer?.canDealDamage ?? false;
        if (open && !_open)
        {
            Flash?.Play();
        }
        _open = open;
    }

    private void Follow()
    {
        if (Leader is null || !Leader.SceneObject.Exists())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (Leader.SceneObject.ActiveInHierarchy)
        {
            Transform.Position = Leader.Position;
        }
    }
}
