/*
 * Reports ad revenue through the mediation and direct variants and reads back the analytics event
 * and the attribution record each leaves behind. Two tests compare the recorded contents, down to
 * the order of the event's parameters. The last one attaches services that note their calls,
 * because two separate record files cannot show which was written first.
 */
using Bowstring.Game.Analytics;
using Bowstring.Game.Tests.Support;
using Bowstring.Services.Ads;
using Bowstring.Services.Attribution;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Tests.Analytics;

public sealed class AdRevenueReportTests : ServicesFixture
{
    [Fact]
    public void The_mediation_variant_sends_six_parameters_in_order_and_a_record_named_by_format_and_unit()
    {
        AdRevenueReport.Mediation(new MediationAdInfo("NetA", "unit-7", "INTER", 0.0125));

        var e = Assert.Single(Events(AdRevenueReport.EventName))["parameters"]!.AsObject();
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], e.Select(p => p.Key));
        Assert.Equal(("AppLovin", "NetA", "unit-7", "INTER", 0.0125, "USD"), ((string?)e["ad_platform"], (string?)e["ad_source"], (string?)e["ad_unit_name"], (string?)e["ad_format"], (double)e["value"]!, (string?)e["currency"]));
        var record = Assert.Single(Records(AttributionService.FileName));
        // The record's unit joins format and unit name with an underscore, so INTER and unit-7
        // give INTER_unit-7.
        Assert.Equal(("applovin_max_sdk", 0.0125, "USD", "NetA", "INTER_unit-7"), ((string?)record["source"], (double)record["revenue"]!, (string?)record["currency"], (string?)record["network"], (string?)record["ad_unit"]));
    }

    [Fact]
    public void The_direct_variant_turns_micro_units_into_a_single_precision_amount_before_initialisation_too()
    {
        AdRevenueReport.Direct(new AdValue(1234567, "EUR"));

        // The division is done in single precision and widened afterwards, so the expected value
        // is the float nearest to 1.234567 and not that decimal itself. Dividing as doubles would
        // miss the exact comparison below.
        var expected = (double)(1234567f / 1000000f);
        var e = Assert.Single(Events(AdRevenueReport.EventName))["parameters"]!.AsObject();
        Assert.Equal(["ad_platform", "value", "currency"], e.Select(p => p.Key));
        Assert.Equal(("AdMob", expected, "USD"), ((string?)e["ad_platform"], (double)e["value"]!, (string?)e["currency"]));
        Assert.Equal(1.234567, expected, 6);
        var record = Assert.Single(Records(AttributionService.FileName));
        Assert.Equal(("admob_sdk", expected, "USD"), ((string?)record["source"], (double)record["revenue"]!, (string?)record["currency"]));
    }

    [Fact]
    public void A_report_that_fails_inside_is_swallowed()
    {
        AdRevenueReport.Mediation(new MediationAdInfo("NetA", "unit-7", "INTER", double.NaN));

        // Getting this far shows that no exception reached the caller; a revenue that is not a
        // number must also leave no attribution record.
        Assert.Empty(Records(AttributionService.FileName));
    }

    [Theory]
    [InlineData(true, "event ad_impression", "record")]
    [InlineData(false, "record", "event ad_impression")]
    public void Each_variant_sends_its_event_and_its_attribution_record_in_its_own_order(bool mediation, string first, string second)
    {
        var calls = new List<string>();
        ServiceHub.Attach(Runtime, new ServiceOptions(Folder, Offline: false, Seed: 5), Reliable, CallRecordingServices.Around(calls));

        if (mediation)
        {
            AdRevenueReport.Mediation(new MediationAdInfo("NetA", "unit-7", "INTER", 0.0125));
        }
        else
        {
            AdRevenueReport.Direct(new AdValue(1234567, "EUR"));
        }

        // The shared list keeps the calls in order of arrival, so swapping the two sends inside
        // either variant fails its row.
        Assert.Equal([first, second], calls);
    }
}
