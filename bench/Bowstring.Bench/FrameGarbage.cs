namespace Bowstring.Bench;

/// <summary>Bytes allocated per frame over a measured stretch, for the frame's Tick and for its draw list, and how many whole frames stayed under 1 KB.</summary>
public readonly record struct FrameGarbage(AllocationFigures Tick, AllocationFigures Draw, double ShareUnderOneKilobyte);
