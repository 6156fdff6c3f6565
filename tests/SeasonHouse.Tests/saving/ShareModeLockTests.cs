using SeasonHouse.Saving;
using SeasonHouse.Tests.Helpers;

namespace SeasonHouse.Tests.Saving;

/// <summary>The data folder's lock as Windows and macOS take it, a handle that admits no other (on
/// Linux .NET makes the same sharing mode with flock, as on macOS).</summary>
public sealed class ShareModeLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_taker_is_refused_while_the_first_holds_the_lock_and_admitted_after()
    {
        var path = folder.File(DataFolderLock.FileName);

        Assert.True(DataFolderLock.TryTakeShared(path, out var first, out var problem));
        Assert.Equal((true, null), (first != null, problem));
        Assert.False(DataFolderLock.TryTakeShared(path, out var second, out _));
        Assert.Null(second);
        first!.Dispose();
        Assert.True(DataFolderLock.TryTakeShared(path, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void A_folder_in_the_locks_place_is_a_lock_that_cannot_be_taken()
    {
        var path = Directory.CreateDirectory(folder.File(DataFolderLock.FileName)).FullName;

        var e = Assert.Throws<DataFolderLockException>(() => DataFolderLock.TryTakeShared(path, out _, out _));

        Assert.Contains("a folder", e.Message);
    }
}
