namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// Ties a subscription or timer to a presenter's lifetime: <c>subscription.AddTo(this)</c>. The holder is
/// an interface rather than an ICollection so that this overload never competes with R3's own AddTo.
/// </summary>
public static class DisposableExtensions
{
    public static void AddTo(this IDisposable disposable, IDisposableCollectionHolder holder)
    {
        ArgumentNullException.ThrowIfNull(disposable);
        ArgumentNullException.ThrowIfNull(holder);
        holder.GetDisposableCollection().Add(disposable);
    }
}
