using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>The sorted views of the registry's lists, one per list, shared by every registry search of the game.</summary>
internal sealed class RegistryByX
{
    // A list the registry dropped is never asked for again; past this many the views start over.
    private const int MaxLists = 32;

    private readonly Dictionary<List<Unit>, UnitsByX> _views = new(ReferenceEqualityComparer.Instance);

    public UnitsByX Of(List<Unit> units)
    {
        if (!_views.TryGetValue(units, out var view))
        {
            if (_views.Count >= MaxLists)
            {
                _views.Clear();
            }
            view = new UnitsByX();
            _views.Add(units, view);
        }
        return view;
    }
}
