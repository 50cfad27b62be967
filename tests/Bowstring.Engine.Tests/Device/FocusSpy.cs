namespace Bowstring.Engine.Tests.Device;

/// <summary>A spy that also records focus changes, as "name.Focus(True)", and changes of sight, as "name.Pause(True)".</summary>
public class FocusSpy : Spy
{
    public bool Throws { get; set; }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Record($"Focus({hasFocus})");
        if (Throws)
        {
            throw new InvalidOperationException("focus handler failed");
        }
    }

    protected override void OnApplicationPause(bool pauseStatus) => Record($"Pause({pauseStatus})");
}
