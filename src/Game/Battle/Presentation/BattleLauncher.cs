using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>Starts the level once the managers have run their first frame and hooked up to the bus.</summary>
public sealed class BattleLauncher : Behaviour
{
    public ChapterInfo? Chapter;

    protected override void Update()
    {
        if (Chapter is not null)
        {
            Observer.Instance.Notify(ObserverKey.OnStartLevel, Chapter);
        }
        Enabled = false;
    }
}
