/*
 * Checks how the settings file becomes the hub's settings. Tests write the file first, because
 * Attach reads it, then compare the result with newly built defaults and count the warnings. Three
 * outcomes are told apart: a missing file gives defaults without a warning, an unreadable one
 * gives defaults with a warning, and a readable one loses only its bad values.
 */
using Bowstring.Engine.Core;
using Bowstring.Services.Settings;
using Bowstring.Services.Tests.Support;

namespace Bowstring.Services.Tests.Settings;

public sealed class ServiceSettingsFileTests : ServiceFixture
{
    [Fact]
    public void No_file_means_the_defaults_and_a_plain_line_not_a_warning()
    {
        var hub = Attach();

        // Settings compare by value, so a new instance can stand for the defaults.
        Assert.Equal(new ServiceSettings().Consent, hub.Settings.Consent);
        Assert.Empty(Lines(LogLevel.Warning));
        Assert.Contains(Lines(LogLevel.Message), e => e.Message.Contains(ServiceSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_sets_only_what_it_names_and_skips_sections_it_does_not_know()
    {
        // The comment line and the comma before the last brace are not strict JSON, yet the reader
        // must accept both. The adNetworks section is unknown and must be passed over without a
        // warning.
        Write(ServiceSettings.FileName, """
            // Later services add their own sections beside these.
            { "consent": { "region": "EEA", "updateLatency": 0.1 }, "adNetworks": { "direct": { "fillRate": 0.9 } }, }
            """);

        var hub = Attach();

        Assert.Equal("EEA", hub.Settings.Consent.Region);
        Assert.Equal(0.1f, hub.Settings.Consent.UpdateLatency);
        Assert.Equal(new ConsentSettings().LoadFormLatency, hub.Settings.Consent.LoadFormLatency);
        Assert.Equal(new RemoteConfigSettings(), hub.Settings.RemoteConfig);
        Assert.Empty(Lines(LogLevel.Warning));
    }

    /// <summary>
    /// A value of the wrong type, such as "soon" for a number, spoils the whole file, unlike a
    /// number out of range. The text null does parse but holds no settings, so it gets a complaint
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("{ \"consent\": ", "not valid")]
    [InlineData("[1, 2]", "not valid")]
    [InlineData("{ \"consent\": { \"updateLatency\": \"soon\" } }", "not valid")]
    [InlineData("null", "hold null")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_one_warning_naming_it(string text, string complaint)
    {
        Write(ServiceSettings.FileName, text);

        var hub = Attach();

        Assert.Equal(new ServiceSettings().Consent, hub.Settings.Consent);
        var warning = Assert.Single(Lines(LogLevel.Warning));
        Assert.Contains(Path.Combine(Folder, ServiceSettings.FileName), warning.Message, StringComparison.Ordinal);
        Assert.Contains(complaint, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_out_of_range_go_back_to_their_defaults_in_one_warning_and_the_rest_stand()
    {
        // Here -1, 1.5 and 0 are out of range and the consent section is null, so these four go
        // back to defaults while the 0.2 is kept.
        Write(ServiceSettings.FileName, """
            { "remoteConfig": { "fetchLatency": -1, "fetchFailureRate": 1.5, "activateLatency": 0.2, "fetchesPerHour": 0 },
              "consent": null }
            """);

        var hub = Attach();

        var defaults = new RemoteConfigSettings();
        Assert.Equal((defaults.FetchLatency, defaults.FetchFailureRate, 0.2f, defaults.FetchesPerHour),
            (hub.Settings.RemoteConfig.FetchLatency, hub.Settings.RemoteConfig.FetchFailureRate, hub.Settings.RemoteConfig.ActivateLatency, hub.Settings.RemoteConfig.FetchesPerHour));
        Assert.Equal(new ConsentSettings(), hub.Settings.Consent);
        var warning = Assert.Single(Lines(LogLevel.Warning)).Message;
        // All four names must appear in the same message: the three values by their path, the null
        // section by its own name.
        foreach (var name in new[] { "remoteConfig.fetchLatency", "remoteConfig.fetchFailureRate", "remoteConfig.fetchesPerHour", "consent" })
        {
            Assert.Contains(name, warning, StringComparison.Ordinal);
        }
    }
}
