/*
 * Reached by a cast, because the view state implements it explicitly.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public interface ILoadoutAscendState
{
    void InvokeAscendClicked();
}
