namespace LastBasement.Engine.UI;

/// <summary>What a UI object takes from its parents while the tree is solved: group state and the mask clip.</summary>
internal readonly record struct UiInherited(float Alpha, bool Interactable, bool BlocksRaycasts, bool HasClip, ScreenRect Clip)
{
    public static UiInherited Root => new(1f, true, true, false, default);
}
