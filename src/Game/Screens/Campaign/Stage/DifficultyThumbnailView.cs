using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Stage;

/// <summary>Loads its picture straight from the asset registry; a picture that is not there fails the view.</summary>
public sealed class DifficultyThumbnailView : AppView<DifficultyThumbnailViewState>
{
    public Image image = null!;

    protected override async Task Initialize(DifficultyThumbnailViewState viewState)
    {
        if (viewState.ImageResourceKey.Value is { } key)
        {
            image.Sprite = await Assets.LoadAsync<Sprite>(key);
        }
    }
}
