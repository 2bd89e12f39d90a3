namespace LastBasement.Game.Core.Services;

/// <summary>The container keys that screens pass to the navigation service's pops and queries.</summary>
public static partial class Enums
{
    public enum PageContainer
    {
        Main = 0,
    }

    /// <summary>StageSelect addresses the second modal container; any other value the main one.</summary>
    public enum ModalContainer
    {
        Main = 0,
        StageSelect = 1,
    }
}
