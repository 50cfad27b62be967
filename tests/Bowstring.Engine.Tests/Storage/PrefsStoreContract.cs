/*
 * Holds the tests that each kind of preferences store must pass. A derived class sets Store in its
 * constructor and implements Reopen, which ends one session and begins the next. Small text
 * scripts drive most of the checks: Apply runs each operation, and AssertHolds compares the
 * touched keys with the expected lines, once before the final commit and once after reopening.
 */
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

/// <summary>What every store must do, run against each kind of store by the classes deriving from it.</summary>
public abstract class PrefsStoreContract : IDisposable
{
    /// <summary>
    /// Has to be set before a test runs, since the tests and Dispose use it without a null check.
    /// </summary>
    protected IPrefsStore Store { get; set; } = null!;

    /// <summary>Ends the session as quitting the game would and starts the next one on the same saved state.</summary>
    protected abstract void Reopen();

    public virtual void Dispose()
    {
        Store.Dispose();
        GC.SuppressFinalize(this);
    }

    // Ops: "i key value" sets an int, "s key value" a string (the rest of the line, maybe empty),
    // "clear" deletes all. Expected: "key int value" or "key str value"; a touched key not listed must be absent.
    private static readonly (string[] Ops, string[] Expected)[] Scripts =
    [
        (["i a 1"], ["a int 1"]),
        (["s a x"], ["a str x"]),
        (["s a x", "i a 5"], ["a int 5"]),
        (["i a 5", "s a x"], ["a str x"]),
        (["s a 12"], ["a str 12"]),
        (["s a "], ["a str "]),
        (["i a -2147483648", "i b 2147483647"], ["a int -2147483648", "b int 2147483647"]),
        (["i a 1", "i a 1", "i a 3"], ["a int 3"]),
        (["i a 1", "clear", "i b 2"], ["b int 2"]),
        (["i a 1", "s b x", "clear"], []),
        (["clear", "s a x", "clear", "i a 2"], ["a int 2"]),
        (["s ключ стрела 🎯 's; DROP TABLE prefs;--"], ["ключ str стрела 🎯 's; DROP TABLE prefs;--"]),
    ];

    public static TheoryData<string[], string[], bool> ScriptsInOneFrameOrOnePerOp()
    {
        // Each script runs twice, so 12 scripts give 24 cases: once with all operations in one
        // frame, once with a commit after each.
        var data = new TheoryData<string[], string[], bool>();
        foreach (var (ops, expected) in Scripts)
        {
            data.Add(ops, expected, false);
            data.Add(ops, expected, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScriptsInOneFrameOrOnePerOp), MemberType = typeof(PrefsStoreContract))]
    public void Writes_read_back_at_once_and_in_the_next_session(string[] ops, string[] expected, bool framePerOp)
    {
        foreach (var op in ops)
        {
            Apply(op);
            if (framePerOp)
            {
                Store.CommitFrame();
            }
        }

        // Keys that were later cleared are kept: "i a 1", "clear", "i b 2" touches a and b, so a
        // is checked to be absent.
        var touched = ops.Where(op => op != "clear").Select(op => op.Split(' ', 3)[1]).Distinct().ToList();
        // When the script runs as one frame nothing has been committed yet, so this shows that
        // reads see pending writes.
        AssertHolds(touched, expected);
        // With a commit per operation this frame is empty, which the store must accept.
        Store.CommitFrame();
        Reopen();
        AssertHolds(touched, expected);
    }

    [Fact]
    public void Reading_a_missing_key_gives_the_default()
    {
        Assert.Equal(0, Store.GetInt("none"));
        Assert.Equal("", Store.GetString("none"));
        Assert.False(Store.HasKey("none"));
    }

    [Fact]
    public void A_null_key_or_value_is_refused_at_the_call_and_later_writes_still_land()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString("a", null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetString(null!));

        // A refused call must leave nothing behind that spoils the frame, so a valid write after
        // it still has to be saved.
        Store.SetInt("b", 7);
        Store.CommitFrame();
        Reopen();

        Assert.False(Store.HasKey("a"));
        Assert.Equal(7, Store.GetInt("b"));
    }

    private void Apply(string op)
    {
        if (op == "clear")
        {
            Store.DeleteAll();
            return;
        }

        // The limit of 3 keeps spaces inside the value, and "s a " still yields a third, empty
        // part.
        var parts = op.Split(' ', 3);
        if (parts[0] == "i")
        {
            Store.SetInt(parts[1], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            Store.SetString(parts[1], parts[2]);
        }
    }

    private void AssertHolds(List<string> touched, string[] expected)
    {
        // ToDictionary throws on a repeated key, so a script may list each expected key only once.
        var wanted = expected.Select(line => line.Split(' ', 3)).ToDictionary(parts => parts[0]);
        foreach (var key in touched)
        {
            // Neither fallback is stored by a script or equals the built-in defaults 0 and "", so
            // getting one back proves the read found no value of that type.
            const int noInt = -7;
            const string noString = "(none)";
            if (!wanted.TryGetValue(key, out var parts))
            {
                Assert.False(Store.HasKey(key), key);
                Assert.Equal(noInt, Store.GetInt(key, noInt));
                Assert.Equal(noString, Store.GetString(key, noString));
            }
            else if (parts[1] == "int")
            {
                Assert.True(Store.HasKey(key), key);
                Assert.Equal(int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), Store.GetInt(key, noInt));
                // A key holds one type at a time: after "s a x", "i a 5" the string must be gone
                // and not merely hidden.
                Assert.Equal(noString, Store.GetString(key, noString));
            }
            else
            {
                Assert.True(Store.HasKey(key), key);
                Assert.Equal(parts[2], Store.GetString(key, noString));
                // Strings are not converted: "s a 12" reads as an int give the fallback, not 12.
                Assert.Equal(noInt, Store.GetInt(key, noInt));
            }
        }
    }
}
