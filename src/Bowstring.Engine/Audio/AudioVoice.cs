namespace Bowstring.Engine.Audio;

/// <summary>
/// One sound the engine asks a sink to start: a clip from a source at a volume, once or looping.
/// <paramref name="Id"/> names it in every later call about it and is never reused in a runtime.
/// </summary>
/// <param name="Volume">The voice's own volume in [0, 1], before the listener's master volume.</param>
/// <param name="OneShot">True for a sound of <see cref="AudioSource.PlayOneShot"/>, false for the source's own clip.</param>
public readonly record struct AudioVoice(int Id, AudioClip Clip, AudioSource? Source, float Volume, bool Loop, bool OneShot);
