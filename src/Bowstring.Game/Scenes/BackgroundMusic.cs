using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>The music under a scene: a quiet loop on the object the sound switch looks for by name, silent from the start when sound is off.</summary>
public static class BackgroundMusic
{
    /// <summary>Low enough that the bowstring and the hits stay on top.</summary>
    public const float Volume = 0.3f;

    public static AudioSource Build()
    {
        var music = new GameObject(ObjectNames.BgSound);
        var source = music.AddComponent<AudioSource>();
        source.clip = GameSounds.Music;
        source.loop = true;
        source.volume = Volume;
        music.AddComponent<DontDestroySound>();
        return source;
    }
}
