using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A modal presenter that does nothing but exist; the factories record its creation.</summary>
public sealed class RecordingModalPresenter : ModalPresenter<Modal>
{
    public RecordingModalPresenter(Modal modal)
        : base(modal)
    {
    }
}
