/*
 * Turns trigger callbacks into journal lines naming the listening object first and the other one
 * second, so tests can compare who heard what and in which order.
 */
using LastBasement.TestSupport;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>Writes the trigger hooks of its object to the journal as "object:Enter(other)".</summary>
public sealed class TriggerListener : Behaviour
{
    /// <summary>
    /// Static, so a test sets it once for its listeners.
    /// </summary>
    public static Support.Journal Journal
    {
        get => ContextState.GetOrNew<TriggerListener, Support.Journal>();
        set => ContextState.Set<TriggerListener, Support.Journal>(value);
    }

    protected override void OnTriggerEnter(Behaviour other) => Journal.Add($"{SceneObject.Name}:Enter({other.SceneObject.Name})");

    protected override void OnTriggerExit(Behaviour other) => Journal.Add($"{SceneObject.Name}:Exit({other.SceneObject.Name})");
}
