namespace Bowstring.Engine.Tests.Device;

/// <summary>A spy that also records focus changes, as "name.Focus(True)".</summary>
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
}
