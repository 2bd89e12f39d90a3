using LastBasement.Engine.Animation;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// What the battle needs of the skeletal-animation component on a unit: its animator (none until the rig
/// is loaded), an on/off switch that freezes pose and events, and its sorting. The engine's skeleton
/// component satisfies it.
/// </summary>
public interface ISkeletonView
{
    SkeletonAnimator? Animator { get; }

    bool Enabled { get; set; }

    string SortingLayer { get; set; }

    int SortingOrder { get; set; }
}
