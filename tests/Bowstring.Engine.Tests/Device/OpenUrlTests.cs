/*
 * Checks the path of a link from Application.OpenURL to the program that opens it. Only absolute
 * http and https links reach the device's opener; others end as a single warning. ProcessUrlOpener
 * is tested apart from the runtime, first by its start settings and then by running a real script.
 * The last tests cover a program that cannot start and a run that has no browser.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Tests.Storage;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Device;

public sealed class OpenUrlTests : EngineFixture
{
    /// <summary>
    /// An https link whose space, semicolon, ampersand and $() would each mean something to a
    /// shell.
    /// </summary>
    private const string Hostile = "https://x.test/a;rm -rf ~&b=$(id)";

    private readonly RecordingUrlOpener opener = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with an empty recorder.
    /// </summary>
    public OpenUrlTests() => Runtime.Device.UrlOpener = opener;

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/privacy.html")]
    [InlineData("privacy.html")]
    [InlineData("mailto:someone@x.test")]
    [InlineData("ftp://x.test/file")]
    [InlineData("https://")]
    [InlineData("https://x.test/a\nwarning: forged line")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_absolute_http_or_https_link_is_refused_with_a_warning(string? url)
    {
        // On Unix .NET reads "/privacy.html" as an absolute file URI, so being absolute is not
        // enough and the scheme has to be checked too.
        Application.OpenURL(url!);

        Assert.Empty(opener.Opened);
        var warning = Assert.Single(Runtime.Capture.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith("Refused to open ", warning.Message);
        // The link's own line break must not carry over, or the rest of it would look like a
        // separate log line.
        Assert.DoesNotContain('\n', warning.Message);
    }

    [Theory]
    [InlineData("https://example.test/privacy-policy")]
    [InlineData("http://example.test/store?id=com.example.game&hl=en")]
    [InlineData("HTTPS://Example.test/Path")]
    [InlineData(Hostile)]
    public void An_http_or_https_link_reaches_the_opener_unchanged(string url)
    {
        Application.OpenURL(url);

        Assert.Equal([url], opener.Opened);
        AssertNoErrors();
        Assert.DoesNotContain(Runtime.Capture.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_desktop_opener_passes_the_link_as_one_argument_without_a_shell()
    {
        var info = new ProcessUrlOpener(_ => { }, "xdg-open").StartInfo(Hostile);

        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([Hostile], info.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments, and starting a process with
        // both set throws.
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void A_real_opener_program_receives_exactly_one_argument_and_nothing_runs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new TempFolder();
        var script = folder.File("opener");
        var output = folder.File("argv");
        var canary = folder.File("canary");
        // Writes the number of arguments and then each one on its own line, so a link passed whole
        // gives "1" followed by the link.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Each of the three forms would create the canary file if a shell ran the link.
        var url = $"https://x.test/a;touch {canary}&b=$(touch {canary})`touch {canary}`";

        var warnings = new List<string>();
        new ProcessUrlOpener(warnings.Add, script).Open(url);

        // The script may still be running when Open returns, and the shell creates the file before
        // printf fills it, so the wait is for the closing line break.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(output) && File.ReadAllText(output).EndsWith('\n'), TimeSpan.FromSeconds(10)));
        Assert.Equal(["1", url], File.ReadAllLines(output));
        Assert.False(File.Exists(canary));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_missing_opener_program_is_a_warning_not_a_crash()
    {
        var warnings = new List<string>();
        // Open must catch the failed start itself and report it through the callback.
        new ProcessUrlOpener(warnings.Add, "/nonexistent/bowstring-opener").Open("https://x.test/");

        var line = Assert.Single(warnings);
        Assert.StartsWith("The link https://x.test/ could not be opened: /nonexistent/bowstring-opener did not start", line);
    }

    [Fact]
    public void Without_a_desktop_the_link_is_only_logged()
    {
        Runtime.Device.UrlOpener = new LoggingUrlOpener(line => Runtime.Log.Write(LogLevel.Message, line));
        Application.OpenURL("https://x.test/privacy");
        Assert.True(Runtime.Capture.Contains("No browser in this run; the link was not opened: https://x.test/privacy"));
    }
}
