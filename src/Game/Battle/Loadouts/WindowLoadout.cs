using LastBasement.Engine;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// A mechanic that stays open for a while once played: its clock stops while the battle pauses, a level's end
/// closes it, and playing it again while open restarts the window (and pays again).
/// </summary>
public abstract class WindowLoadout : Loadout
{
    protected readonly BusSubscriptions Bus = new();
    public bool isPause;
    public float loadoutDuration;

    protected abstract bool Open { get; set; }

    public override void DeActiveLoadout()
    {
        Open = false;
        loadoutDuration = 0f;
    }

    public override void OnWin(object? data) => DeActiveLoadout();

    public override void OnLose(object? data) => DeActiveLoadout();

    public override void OnQuitLevel(object? data) => DeActiveLoadout();

    public override void OnRestartLevel(object? data)
    {
        DeActiveLoadout();
        isPause = false;
    }

    public override void OnPause(object? data) => isPause = true;

    public override void OnCountinue(object? data) => isPause = false;

    public override void OnStartLevel(object? data) => isPause = false;

    /// <summary>Called once when the window's own clock runs out (not when a level event closes it).</summary>
    protected virtual void OnRanOut()
    {
    }

    protected void OpenFor(float seconds)
    {
        isPause = false;
        Open = true;
        loadoutDuration = seconds;
    }

    protected override void OnDestroy() => Bus.RemoveAll();

    protected override void Update()
    {
        if (!Open || isPause)
        {
            return;
        }
        if (loadoutDuration < 0f)
        {
            DeActiveLoadout();
            OnRanOut();
        }
        loadoutDuration -= Time.DeltaTime;
    }
}
