/*
 * Reached by a cast, because the card state implements it explicitly.
 */
namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public interface ILoadoutDetailCardState
{
    void InvokeCardClicked();
}
