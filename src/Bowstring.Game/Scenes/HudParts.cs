using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Scenes;

/// <summary>The overlay's root, its in-match panel, its win and game-over panels and the game-over panel's retry button.</summary>
public sealed record HudParts(Transform Root, Transform GamePanel, RectTransform Win, RectTransform Lose, Button TryAgain);
