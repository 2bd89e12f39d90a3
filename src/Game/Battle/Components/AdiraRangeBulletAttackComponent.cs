using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// A gun whose bullets take their modifiers in a cycle of four: three shots with the first pair, the fourth
/// with the second pair; a fifth modifier rides on every shot. A list of fewer than four switches the
/// extras off with one logged error.
/// </summary>
public sealed class AdiraRangeBulletAttackComponent : BulletAttackComponent
{
    public const int CycleLength = 4;

    public int shootCount;
    private bool shortListLogged;

    protected override List<ModifierInfo>? ModifiersForShot()
    {
        shootCount++;
        var special = shootCount == CycleLength;
        if (special)
        {
            shootCount = 0;
        }
        if (attackModifiers is not { } modifiers || !HasFullCycle(modifiers))
        {
            return null;
        }
        var shot = special ? new List<ModifierInfo> { modifiers[2], modifiers[3] } : new List<ModifierInfo> { modifiers[0], modifiers[1] };
        if (modifiers.Count > CycleLength)
        {
            shot.Add(modifiers[CycleLength]);
        }
        return shot;
    }

    private bool HasFullCycle(List<ModifierInfo> modifiers)
    {
        if (modifiers.Count >= CycleLength)
        {
            return true;
        }
        if (!shortListLogged)
        {
            shortListLogged = true;
            Log.Error("{0} got {1} on-hit modifiers, fewer than {2}: its bullets carry none", SceneObject.Name, modifiers.Count, CycleLength);
        }
        return false;
    }
}
