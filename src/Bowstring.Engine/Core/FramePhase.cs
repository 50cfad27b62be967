namespace Bowstring.Engine.Core;

/// <summary>One row of the frame's table on <see cref="Runtime"/>.</summary>
/// <param name="Name">What the phase runs, as the frame order names it.</param>
/// <param name="Run">The work of one pass.</param>
/// <param name="RunsWhile">For a phase that repeats (the fixed steps): true while another pass is due, consuming what it takes. Null for a phase that runs once.</param>
/// <param name="StartsAfter">
/// Whether the Starts that became pending in a pass run right after it. Off only where no Start may run yet
/// (before the clocks move) or where what a phase makes is meant to start next frame (the destroys and the scene load).
/// </param>
internal readonly record struct FramePhase(string Name, Action<Runtime> Run, Func<Runtime, bool>? RunsWhile = null, bool StartsAfter = true);
