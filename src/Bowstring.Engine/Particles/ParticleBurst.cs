namespace Bowstring.Engine.Particles;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle of the system (from 0 up to, not including, its duration).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
