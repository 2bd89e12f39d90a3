using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Items;

public static class ItemIcon
{
    /// <summary>Loads the icon, then sizes the image to its sprite; a failed load keeps the old sprite and still resizes.</summary>
    public static async Task LoadNativeSize(Image icon, string key)
    {
        await AssetLoadUtility.ExceptionHandledLoad(icon, key);
        if (!icon.IsDestroyed)
        {
            icon.SizeToSprite();
        }
    }
}
