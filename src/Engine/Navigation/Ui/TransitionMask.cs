using LastBasement.Engine.UI;

namespace LastBasement.Engine.Navigation;

/// <summary>A see-through cover that is a raycast target only while some screen container is in transition.</summary>
public sealed class TransitionMask : Behaviour
{
    private Graphic? _cover;

    protected override void OnEnable()
    {
        ScreenNavigation.AnyTransitionChanged += Show;
        Show(ScreenNavigation.IsAnyInTransition);
    }

    protected override void OnDisable()
    {
        ScreenNavigation.AnyTransitionChanged -= Show;
        Show(false);
    }

    private void Show(bool inTransition)
    {
        _cover ??= GetComponent<Graphic>();
        if (_cover is not null)
        {
            _cover.RaycastTarget = inTransition;
        }
    }
}
