using Bowstring.Engine.Audio;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The menu's and the store's interface sounds: a clip of the sound bank through the caller's own source, only while "SoundOn" is 1.</summary>
public static class MenuSound
{
    public static void Play(AudioSource? through, Func<SoundManager, Engine.Audio.AudioClip?> clip)
    {
        if (through is null || SoundManager.instance2 is not { IsDestroyed: false } bank || SavedValues.Read(PrefKeys.SoundOn, 1) != 1)
        {
            return;
        }

        if (clip(bank) is { } chosen)
        {
            through.PlayOneShot(chosen);
        }
    }
}
