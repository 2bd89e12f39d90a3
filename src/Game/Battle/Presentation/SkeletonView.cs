/*
 * Passes the battle's rig calls on to the SkeletonAnimation beside it, looked up once and kept,
 * and sets that rig up only when its animator is asked for.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The battle's view of the rig on the same object; the rig loads on first use.</summary>
public sealed class SkeletonView : Behaviour, ISkeletonView
{
    private SkeletonAnimation? _rig;

    /// <summary>
    /// A missing rig throws before anything is stored, so a later access searches again.
    /// </summary>
    private SkeletonAnimation Rig => _rig ??= GetComponent<SkeletonAnimation>()
        ?? throw new InvalidOperationException($"{SceneObject.Name}: a skeleton view needs a SkeletonAnimation.");

    public SkeletonAnimator? Animator
    {
        get
        {
            // Sorting and enabling skip this step, so they can be set before the skeleton has
            // loaded.
            if (!Rig.IsValid)
            {
                Rig.Initialize(overwrite: false);
            }
            return Rig.Animator;
        }
    }

    /// <summary>
    /// Explicit, so only callers holding an ISkeletonView switch the rig through this name.
    /// </summary>
    bool ISkeletonView.Enabled
    {
        get => Rig.Enabled;
        set => Rig.Enabled = value;
    }

    public string SortingLayer
    {
        get => Rig.SortingLayerName;
        set => Rig.SortingLayerName = value;
    }

    public int SortingOrder
    {
        get => Rig.SortingOrder;
        set => Rig.SortingOrder = value;
    }
}
