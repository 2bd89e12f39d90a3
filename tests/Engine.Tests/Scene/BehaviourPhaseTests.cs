/*
 * Checks that BehaviourPhaseCache.Of reads a type's tick phases from the hooks it overrides, using
 * nested sample behaviours.
 */
namespace LastBasement.Engine.Tests.Scene;

public sealed class BehaviourPhaseTests
{
    private class Walker : Behaviour
    {
        protected override void FixedUpdate()
        {
        }
    }

    /// <summary>
    /// FixedUpdate comes from Walker and is not overridden here, so the three expected flags show
    /// that a base class's overrides count too.
    /// </summary>
    private sealed class Runner : Walker
    {
        protected override void Update()
        {
        }

        protected override void LateUpdate()
        {
        }
    }

    /// <summary>
    /// Start is no ticked phase, so overriding it alone must give None.
    /// </summary>
    private sealed class Idle : Behaviour
    {
        protected override void Start()
        {
        }
    }

    [Theory]
    [InlineData(typeof(Idle), BehaviourPhases.None)]
    [InlineData(typeof(Walker), BehaviourPhases.FixedUpdate)]
    [InlineData(typeof(Runner), BehaviourPhases.Update | BehaviourPhases.FixedUpdate | BehaviourPhases.LateUpdate)]
    internal void Only_the_phases_a_type_overrides_are_ticked(Type type, BehaviourPhases expected)
    {
        Assert.Equal(expected, BehaviourPhaseCache.Of(type));
    }
}
