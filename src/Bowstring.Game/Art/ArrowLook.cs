using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Art;

/// <summary>How an arrow looks: its shaft, its head and its fletching.</summary>
public sealed record ArrowLook(string Name, Color Shaft, ArrowHead Head, Color HeadColor, Color Fletching, Color FletchingTip);
