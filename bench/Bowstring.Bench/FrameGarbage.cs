namespace Bowstring.Bench;

/// <summary>Bytes allocated per frame over a measured stretch, for the frame's Tick and for its draw list.</summary>
public readonly record struct FrameGarbage(long TickMedian, double TickMean, long TickMax, long DrawMedian, double DrawMean, long DrawMax);
