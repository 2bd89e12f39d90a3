using LastBasement.Engine.Platform;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>Which unit card shows its speech bubble; every card sees the same pick while a bubble shows.</summary>
public sealed class BattleDialogBoxStatus
{
    public bool isShowing;
    public int dialogNum;
    public int currentOrder = -1;
    public int lastOrder = -1;

    public void SetDialogNumber(int num) => dialogNum = num;

    /// <summary>Picks the next card at random, never the one picked before the current one.</summary>
    public void RandomPick()
    {
        if (isShowing)
        {
            return;
        }
        isShowing = true;
        if (dialogNum < 2)
        {
            currentOrder = 0;
            lastOrder = 0;
            return;
        }
        var pick = Rng.Range(0, dialogNum);
        if (pick == lastOrder)
        {
            pick = Rng.Range(0, dialogNum - 1);
            if (pick >= lastOrder)
            {
                pick++;
            }
        }
        lastOrder = currentOrder;
        currentOrder = pick;
    }

    public void CompleteShowing() => isShowing = false;
}
