using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class MemoryPrefsStoreTests : PrefsStoreContract
{
    public MemoryPrefsStoreTests() => Store = new MemoryPrefsStore();

    // The process is the session: the same store carries over.
    protected override void Reopen()
    {
    }
}
