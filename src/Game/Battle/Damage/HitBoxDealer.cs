using System.Collections;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A dealer's trigger hitbox, live while <see cref="canDealDamage"/>. A timed window closes 0.1 s after
/// it opened; each opening runs its own timer and the first to end closes the hitbox.
/// </summary>
public abstract class HitBoxDealer : Behaviour
{
    public const float HitWindow = 0.1f;

    // A wait is immutable: one serves every window of every dealer.
    private static readonly Wait Window = Wait.Seconds(HitWindow);

    public bool canDealDamage;
    private IUnitCollider? hitBoxCollider2D;

    public IUnitCollider? HitBox => hitBoxCollider2D ??= GetComponent<IUnitCollider>();

    /// <summary>Whether a struck object stands within the band above or below the dealer; bases count at any height.</summary>
    protected bool WithinHeight(Behaviour other, float yMinDifferent) =>
        other.SceneObject.Tag.Contains(UnitTag.Basement, StringComparison.Ordinal)
        || MathF.Abs(other.Transform.Position.Y - Transform.Position.Y) <= yMinDifferent;

    protected void SetHitBox(bool enabled)
    {
        if (HitBox is { } box)
        {
            box.Enabled = enabled;
        }
    }

    protected void OpenWindow()
    {
        OpenUntilClosed();
        StartRoutine(CloseAfterWindow());
    }

    protected void OpenUntilClosed()
    {
        canDealDamage = true;
        SetHitBox(true);
    }

    protected void Close()
    {
        StopAllRoutines();
        canDealDamage = false;
        SetHitBox(false);
    }

    private IEnumerator CloseAfterWindow()
    {
        yield return Window;
        canDealDamage = false;
        SetHitBox(false);
    }
}
