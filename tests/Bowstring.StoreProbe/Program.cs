using Bowstring.Engine.Storage;

// frames <folder>: takes the folder lock, then commits frame after frame, printing each frame's
//   number once its commit has returned, until killed.
// lock <folder>: takes the folder lock, prints "locked" and holds it until killed.
// open <folder>: opens the store as the game does (on a copy where the file may not be written),
//   prints each log line, "notice: " and the store's notice, "k=" and the saved "k", then writes
//   "k" = 99, saves and closes; "unavailable: " and the reason when the store cannot be used.
// Either of the first two prints "busy" and exits with 3 when another holder has the lock.
if (args is not ["frames" or "lock" or "open", var folder])
{
    Console.Error.WriteLine("usage: Bowstring.StoreProbe frames|lock|open <folder>");
    return 2;
}

if (args[0] == "open")
{
    try
    {
        using var opened = SqlitePrefsStore.OpenOrCopy(folder, line => Console.WriteLine("error: " + line), line => Console.WriteLine("warning: " + line));
        Console.WriteLine("notice: " + opened.Notice);
        Console.WriteLine("k=" + opened.GetInt("k"));
        opened.SetInt("k", 99);
        opened.Save();
    }
    catch (IOException error)
    {
        Console.WriteLine("unavailable: " + error.Message);
    }

    return 0;
}

// The test holds our stdin; when it dies without killing us, the pipe closes and we leave with it.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
})
{ IsBackground = true }.Start();

if (!DataFolderLock.TryAcquire(folder, out var held))
{
    Console.WriteLine("busy");
    return 3;
}

using (held)
{
    if (args[0] == "lock")
    {
        Console.WriteLine("locked");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    using var store = SqlitePrefsStore.Open(folder, Console.Error.WriteLine);
    for (var frame = store.GetInt("frame") + 1; frame < int.MaxValue / 2; frame++)
    {
        store.SetInt("frame", frame);
        store.SetInt("twice", 2 * frame);
        store.CommitFrame();
        Console.WriteLine(frame);
        Console.Out.Flush();
    }
}

return 0;
