using Bowstring.Engine.Input;

namespace Bowstring.Game.Autoplay;

/// <summary>What the bot's hand does in one frame: the pointer, the keys held and the pad, as a platform would feed them.</summary>
/// <param name="Keys">Valid until the next frame is asked for.</param>
public readonly record struct BotFrame(PointerSample Pointer, IReadOnlyCollection<KeyCode> Keys, GamepadSample Pad);
