using System.Runtime.InteropServices;

namespace LastBasement.Engine;

/// <summary>
/// The behaviours ticked in one phase, in creation order. Additions and removals made while the phase
/// runs wait in buffers and are applied when the phase next begins, so iteration never sees a change.
/// </summary>
internal sealed class PhaseList
{
    private readonly BehaviourPhases _phase;
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _added = new();
    private bool _hasRemovals;

    public PhaseList(BehaviourPhases phase) => _phase = phase;

    public void Add(Behaviour behaviour) => _added.Add(behaviour);

    public void NoteRemoval() => _hasRemovals = true;

    public void Run()
    {
        Apply();
        foreach (var behaviour in CollectionsMarshal.AsSpan(_items))
        {
            if (behaviour.CanTick)
            {
                behaviour.Tick(_phase);
            }
        }
    }

    private void Apply()
    {
        if (_hasRemovals)
        {
            _hasRemovals = false;
            _items.RemoveAll(static b => b.IsGone);
        }
        if (_added.Count > 0)
        {
            foreach (var behaviour in _added)
            {
                if (!behaviour.IsGone)
                {
                    _items.Add(behaviour);
                }
            }
            _added.Clear();
        }
    }
}
