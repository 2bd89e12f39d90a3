namespace LastBasement.Engine.Framework;

/// <summary>A state of a <see cref="Fsm{TOwner}"/>; the machine passes itself to every callback.</summary>
public interface IFsmState<TOwner> where TOwner : class
{
    void OnEnter(Fsm<TOwner> machine);

    /// <summary>Runs each tick before <see cref="OnStay"/>; may change state.</summary>
    void OnCheckTransitions(Fsm<TOwner> machine);

    void OnStay(Fsm<TOwner> machine);

    void OnExit(Fsm<TOwner> machine);
}
