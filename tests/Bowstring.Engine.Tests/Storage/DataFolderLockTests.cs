/*
 * Checks that a data folder has one holder at a time, both within a process and between processes.
 * StoreProbe starts the second process, which reports over its output whether it got the lock.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a folder or its lock.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_holder_in_the_same_process_is_refused_until_the_first_lets_go()
    {
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var first));
        Assert.False(DataFolderLock.TryAcquire(folder.Path, out var second));
        Assert.Null(second);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var third));
        third.Dispose();
    }

    [Fact]
    public void Another_process_holding_the_lock_refuses_us_until_it_is_killed()
    {
        using var probe = StoreProbe.Start("lock", folder.Path);
        Assert.Equal("locked", probe.ReadLine());

        Assert.False(DataFolderLock.TryAcquire(folder.Path, out _));

        // A killed process runs no cleanup, so this passes only if the lock ends with its owner.
        probe.Kill();
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held));
        held.Dispose();
    }

    [Fact]
    public void Another_process_is_refused_while_we_hold_the_lock()
    {
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held));
        // The lock must be held until the probe has exited, or the probe could acquire it.
        using (held)
        {
            using var probe = StoreProbe.Start("frames", folder.Path);
            Assert.Equal("busy", probe.ReadLine());
            Assert.Equal(3, probe.WaitForExit());
        }

        // It gave up before touching the store.
        Assert.False(File.Exists(folder.File(SqlitePrefsStore.FileName)));
    }
}
