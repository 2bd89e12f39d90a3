/*
 * Routes calls to the mechanic whose place in loadoutLogicIngames equals the main loadout's id, so
 * the list's order must match the ids. InitLoadoutInfo scales the rows by level and passes them
 * on; ActiveLoadout plays a mechanic by id, while the press and release calls go to index 0. Awake
 * subscribes to the level events and OnDestroy drops the subscriptions. A loadout has to be
 * initialised before it can be played.
 */
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// The battle's loadouts: one mechanic per loadout id (index 0 is the aimed strike, fired by press and
/// release), the shared extra-survivor side effect, and the level events handed to all of them in order.
/// </summary>
public sealed class LoadoutManager : SceneSingleton<LoadoutManager>
{
    private readonly BusSubscriptions _bus = new();
    public List<Loadout>? loadoutLogicIngames = [];
    public CreateUnitEffect? createUnitEffect;

    public CreateUnitEffect? CreateUnitEffect => createUnitEffect;

    public void InitLoadoutInfo(UserLoadoutData mainLoadoutData, UserLoadoutData subLoadoutData,
        LoadoutMechanicMasterData mechanicData, LoadoutResultMasterData resultData)
    {
        if (At(mainLoadoutData.id) is not { } loadout)
        {
            return;
        }
        // The two rows scale separately: the mechanic by the main loadout's level, the result by
        // the sub's.
        loadout.InitLoadout(mainLoadoutData, subLoadoutData,
            LoadoutUtility.GetFinalMechanicLoadout(mainLoadoutData.level, mechanicData),
            LoadoutUtility.GetFinalResultLoadout(subLoadoutData.level, resultData));
    }

    public void ActiveLoadout(UserLoadoutData mainLoadoutData) => At(mainLoadoutData.id)?.ActiveLoadout();

    public void PointerDownLoadout() => At(0)?.ActiveLoadout();

    public void PointerUpLoadout(Action? pointerUpAction) => At(0)?.PointerUpLoadoutHandle(pointerUpAction);

    /// <summary>
    /// Null for a missing list or an id outside it, such as −1, so callers skip the call instead of
    /// throwing.
    /// </summary>
    public Loadout? At(int loadoutId) =>
        loadoutLogicIngames is { } list && loadoutId >= 0 && loadoutId < list.Count ? list[loadoutId] : null;

    protected override void Awake()
    {
        Forward(ObserverKey.OnWin, (l, d) => l.OnWin(d), (c, d) => c.OnWin(d));
        Forward(ObserverKey.OnLose, (l, d) => l.OnLose(d), (c, d) => c.OnLose(d));
        Forward(ObserverKey.OnStartLevel, (l, d) => l.OnStartLevel(d), (c, d) => c.OnStartLevel(d));
        Forward(ObserverKey.OnPause, (l, d) => l.OnPause(d), (c, d) => c.OnPause(d));
        Forward(ObserverKey.OnContinue, (l, d) => l.OnCountinue(d), (c, d) => c.OnCountinue(d));
        Forward(ObserverKey.OnRestartLevel, (l, d) => l.OnRestartLevel(d), (c, d) => c.OnRestartLevel(d));
        Forward(ObserverKey.OnQuitLevel, (l, d) => l.OnQuitLevel(d), (c, d) => c.OnQuitLevel(d));
    }

    protected override void OnDestroy() => _bus.RemoveAll();

    /// <summary>
    /// The list and createUnitEffect are read when the event arrives, not when it is subscribed, so
    /// entries set after Awake are reached too. The shared effect is told after the loadouts.
    /// </summary>
    private void Forward(string topic, Action<Loadout, object?> toLoadout, Action<CreateUnitEffect, object?> toUnits) =>
        _bus.Add(topic, data =>
        {
            // A handler must not add to or remove from this list, or the enumeration throws.
            foreach (var loadout in loadoutLogicIngames ?? [])
            {
                toLoadout(loadout, data);
            }
            if (createUnitEffect is { } effect)
            {
                toUnits(effect, data);
            }
        });
}
