/*
 * Supplies the skeleton that animation tests play on, built from an in-memory rig and advanced by
 * the frame time on each update. The animator can be replaced or set to null to imitate a skeleton
 * without animation state.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A skeleton component stand-in: drives its animator every frame while enabled.</summary>
internal sealed class TestSkeleton : Behaviour, ISkeletonView
{
    /// <summary>
    /// Tests depend on these durations, event times and skin names, so changing them shifts their
    /// expected results.
    /// </summary>
    public const string Rig = """
    {
      "bones": [ { "name": "root" } ],
      "skins": { "1": {}, "2": {}, "mu_1": {} },
      "animations": {
        "attack": { "duration": 1, "events": [ { "time": 0.3, "name": "attack" }, { "time": 0.9, "name": "done" } ] },
        "walk": { "duration": 0.5, "loop": true }
      }
    }
    """;

    public SkeletonAnimator? Animator { get; set; } = new(RigReader.Read(Rig, "Spines/ske_char_test"));

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>
    /// Switches the animator, not this component; without an animator it reads as false and ignores
    /// writes.
    /// </summary>
    bool ISkeletonView.Enabled
    {
        get => Animator?.Enabled ?? false;
        set
        {
            if (Animator is not null)
            {
                Animator.Enabled = value;
            }
        }
    }

    protected override void Update() => Animator?.Update(Time.DeltaTime);
}
