namespace Bowstring.Game.Autoplay;

/// <summary>Which hand the bot plays with: the mouse, the keyboard or a gamepad.</summary>
public enum InputKind
{
    Pointer,
    Keyboard,
    Gamepad,
}
