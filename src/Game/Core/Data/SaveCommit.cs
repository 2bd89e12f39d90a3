using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Core.Data;

/// <summary>
/// An open all-or-nothing save (from <see cref="DataManager.BeginCommit"/>): the saves asked while it is open write
/// nothing; <see cref="Commit"/> writes every user file and the given stores as one save. Disposing it without a
/// commit writes nothing.
/// </summary>
public sealed class SaveCommit : IDisposable
{
    private readonly DataManager _owner;

    internal SaveCommit(DataManager owner) => _owner = owner;

    /// <summary>Writes every user file that loaded and each of <paramref name="alongside"/> as one save; false (logged) when a file failed.</summary>
    public bool Commit(params SaveStore[] alongside) => _owner.Commit(this, alongside);

    public void Dispose() => _owner.Close(this);
}
