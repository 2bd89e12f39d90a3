namespace LastBasement.Engine.Navigation;

/// <summary>
/// The modal stack, drawn above the pages. Modals always stack and a covered modal stays visible;
/// pushing or popping a modal sends nothing to pages. With a <see cref="Backdrop"/> each modal gets its
/// own instance behind it, fading with the modal and destroyed with it.
/// </summary>
public sealed class ModalContainer : StackContainer<Modal>
{
    public ModalContainer()
        : base(StackTransitions.Modals)
    {
    }

    /// <summary>Bottom to top.</summary>
    public IReadOnlyList<Modal> Modals => Screens;

    /// <summary>A full-screen layout put behind every pushed modal (a dimmer that catches taps); none by default.</summary>
    public Prefab? Backdrop { get; set; }

    private protected override bool HidesCovered => false;

    /// <summary>The first live modal container whose object has this name.</summary>
    public static ModalContainer? Find(string name) => Find<ModalContainer>(name);

    /// <summary>Loads the layout of <paramref name="key"/> (with a <see cref="Modal"/> at its root) and pushes it over the top modal.</summary>
    public Task Push(string key, bool playAnimation, string? modalId = null, bool loadAsync = true,
        Action<(string modalId, Modal modal)>? onLoad = null) =>
        PushScreen(key, playAnimation, stack: true, modalId, loadAsync, onLoad);

    private protected override SceneObject? CreateBackdrop()
    {
        if (Backdrop is null)
        {
            return null;
        }
        var backdrop = SceneObject.Instantiate(Backdrop, Transform);
        var dimming = backdrop.GetComponent<IScreenTransitionTarget>();
        if (dimming is not null)
        {
            dimming.Alpha = 0f;
        }
        return backdrop;
    }
}
