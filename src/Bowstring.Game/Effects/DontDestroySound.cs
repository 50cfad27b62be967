using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>Silences the audio source on its object from the start when the player has turned sound off.</summary>
public sealed class DontDestroySound : Behaviour
{
    protected override void Awake()
    {
        if (SavedValues.Read(PrefKeys.SoundOn, 1) == 0 && GetComponent<AudioSource>() is { } source)
        {
            source.enabled = false;
        }
    }
}
