using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;

namespace Bowstring.Game.Menus;

/// <summary>
/// The sound bank: one persistent audio source and the interface and match clips. The newest bank
/// registers itself; an older one loses its component (its object stays).
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The registered bank; the newest replaces it and the older component is destroyed.</summary>
    public static SoundManager? instance2;

    public AudioSource? audios;
    public AudioClip? weaponsSwitch;
    public AudioClip? outfitUnlock;
    public AudioClip? click;
    public AudioClip? victory;
    public AudioClip? fight;
    public AudioClip? defeat;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        audios = GetComponent<AudioSource>();
        if (instance2 is { IsDestroyed: false } older && older != this)
        {
            Destroy(older);
        }

        instance2 = this;
    }

    /// <summary>Plays one of the bank's clips once on its own source.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
        {
            audios?.PlayOneShot(clip);
        }
    }
}
