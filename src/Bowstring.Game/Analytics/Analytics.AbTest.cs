using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Analytics;

public sealed partial class Analytics
{
    /// <summary>The game-analytics remote key of the A/B test.</summary>
    public const string AbTestKey = "GATest";

    /// <summary>Retries of the A/B test while the remote configurations are not ready.</summary>
    public int rulesRecallTime;

    /// <summary>The A/B value last read.</summary>
    public string? valSt;

    /// <summary>
    /// Reads the A/B value once the remote configurations are ready, retrying every 2 s at most three
    /// times. Whatever it reads, "B" ends at 0: nothing reads "B" yet, and the designers kept it so.
    /// </summary>
    public void AbTest()
    {
        var service = Service;
        if (!service.IsRemoteConfigsReady())
        {
            if (rulesRecallTime < 3)
            {
                rulesRecallTime++;
                Invoke(nameof(AbTest), 2f);
            }
            else
            {
                PlayerPrefs.SetInt(PrefKeys.B, 0);
            }

            return;
        }

        try
        {
            var value = service.GetRemoteConfigsValueAsString(AbTestKey, "a");
            PlayerPrefs.SetInt(PrefKeys.B, value == "b" ? 1 : 0);
            if (!string.IsNullOrEmpty(value))
            {
                valSt = value;
            }

            Debug.Log("GameAnalyticsTest " + valSt);
        }
        catch (Exception e)
        {
            Debug.Log("Remoteconfig exception=>" + e.Message);
        }

        PlayerPrefs.SetInt(PrefKeys.B, 0);
    }
}
