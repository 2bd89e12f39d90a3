namespace LastBasement.Game.Shell.Framework;

/// <summary>A tab's sheet that wants to know its tab index.</summary>
public interface ITabContent
{
    void SetTabIndex(int index);
}
