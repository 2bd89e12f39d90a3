namespace LastBasement.Game.Shell.Framework;

/// <summary>Something that disposes a collection of disposables when it ends (the typed presenters).</summary>
public interface IDisposableCollectionHolder
{
    ICollection<IDisposable> GetDisposableCollection();
}
