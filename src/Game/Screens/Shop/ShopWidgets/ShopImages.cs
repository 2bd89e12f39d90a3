using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public static class ShopImages
{
    /// <summary>Loads the sprite under a set key into the image, in the background; an unset key leaves the image as it is.</summary>
    public static void Load(Image image, string? key)
    {
        if (key is not null)
        {
            AssetLoadUtility.ExceptionHandledLoad(image, key).FireAndForget();
        }
    }
}
