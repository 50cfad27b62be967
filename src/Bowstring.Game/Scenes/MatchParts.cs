using Bowstring.Game.Combat;
using Bowstring.Game.Match;

namespace Bowstring.Game.Scenes;

/// <summary>The pieces of a match scene that the survival and online scenes dress further.</summary>
public sealed record MatchParts(GameManager Manager, LevelController Level, MenuButtons Menu, RagdollWithBow Player, HudParts Hud, ShotReplay Replay);
