/*
 * Forwards to the state machine registry of the engine that EngineLoop.Require returns, asked anew
 * on each call, so no machines are held here.
 */
namespace LastBasement.Engine.Framework;

/// <summary>The state machines of the running engine.</summary>
public static class FsmService
{
    private static StateMachineRegistry Registry => EngineLoop.Require().StateMachines;

    public static int Count => Registry.Count;

    public static Fsm<TOwner> Create<TOwner>(string name, TOwner owner, IReadOnlyList<IFsmState<TOwner>> states) where TOwner : class =>
        Registry.Create(name, owner, states);

    public static void DestroyAll() => Registry.DestroyAll();
}
