/*
 * Checks that DataFolderLock lets one holder at a time use a data folder. TryAcquire gives null
 * when another holder has the folder, and an object to dispose in the other cases, even where no
 * lock could be made. Each test works in its own temporary folder, deleted afterwards.
 */
using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("datalock").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        var first = DataFolderLock.TryAcquire(_dir);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryAcquire(_dir));

        // Disposing is what frees the folder; the same call that gave null above must now succeed.
        first.Dispose();
        using var again = DataFolderLock.TryAcquire(_dir);
        Assert.NotNull(again);
    }

    [Fact]
    public void Games_on_different_folders_do_not_meet()
    {
        // The second folder lies inside the first, so a lock must not extend to subfolders.
        var other = Directory.CreateDirectory(Path.Combine(_dir, "other")).FullName;
        using var first = DataFolderLock.TryAcquire(_dir);
        using var second = DataFolderLock.TryAcquire(other);
        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_used_unlocked()
    {
        // A folder in the lock file's place cannot be opened at all, as in a read-only folder without a lock file.
        Directory.CreateDirectory(Path.Combine(_dir, DataFolderLock.FileName));
        using var unlocked = DataFolderLock.TryAcquire(_dir);
        Assert.NotNull(unlocked);
    }
}
