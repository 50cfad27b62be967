using System.Text.Json;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Services.Analytics;

namespace Bowstring.Game.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>Says whether analytics is up and the event's name; sends the event only once it is.</summary>
    public void ReportEvent(string eventName)
    {
        Debug.Log(_firebaseInitialized + " " + eventName);
        if (_firebaseInitialized)
        {
            Services.Analytics.LogEvent(eventName);
        }
    }

    /// <summary>Sends the event with one text parameter once analytics is up; before that, nothing at all.</summary>
    public void ReportEvent(string eventName, string parameterName, string parameterValue)
    {
        if (_firebaseInitialized)
        {
            Services.Analytics.LogEvent(eventName, parameterName, parameterValue);
        }
    }

    /// <summary>Takes a level list in its JSON form; text that is not one leaves the list as it was, with a warning.</summary>
    public void takeStrFun(string jsonString)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<LevelData>(jsonString);
            levelList = parsed is { Level: not null } ? parsed : new LevelData();
        }
        catch (Exception e) when (e is JsonException or ArgumentNullException)
        {
            Debug.LogWarning($"The level list \"{LinkPolicy.Printable(jsonString)}\" is not a JSON level list ({e.Message}); the list stays as it was.");
        }
    }

    /// <summary>'1' grants all four kinds of consent; anything else denies them. The whole map goes to the analytics service.</summary>
    public void SendFirebaseConsentDetail(char ad_Personalization)
    {
        _consentStatus = ad_Personalization == '1' ? ConsentStatus.Granted : ConsentStatus.Denied;
        consentdata[ConsentType.AnalyticsStorage] = _consentStatus;
        consentdata[ConsentType.AdStorage] = _consentStatus;
        consentdata[ConsentType.AdUserData] = _consentStatus;
        consentdata[ConsentType.AdPersonalization] = _consentStatus;
        Services.Analytics.SetConsent(consentdata);
    }
}
