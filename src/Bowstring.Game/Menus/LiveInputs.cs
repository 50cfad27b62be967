using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Menus;

/// <summary>The settings panel's line of which hands the game hears now: the mouse always, the keyboard and a gamepad as switched and plugged in.</summary>
public sealed class LiveInputs : Behaviour
{
    public Text? caption;

    private int shown = -1;

    protected override void OnEnable()
    {
        shown = -1;
        Update();
    }

    protected override void Update()
    {
        var state = (Input.keyboardPlay ? 1 : 0) | (Input.gamepadPlay ? 2 : 0) | (Input.gamepadAttached ? 4 : 0);
        if (state == shown || caption is null)
        {
            return;
        }

        shown = state;
        caption.text = Line(Input.keyboardPlay, Input.gamepadPlay, Input.gamepadAttached);
    }

    /// <summary>The line for these switches and this pad.</summary>
    public static string Line(bool keyboard, bool gamepad, bool padPlugged)
    {
        var live = keyboard ? "mouse, keyboard" : "mouse";
        return (gamepad, padPlugged) switch
        {
            (true, true) => $"Live now: {live}, gamepad",
            (true, false) => $"Live now: {live} (no gamepad plugged in)",
            (false, true) => $"Live now: {live} (a gamepad is plugged in, switched off)",
            _ => $"Live now: {live}",
        };
    }
}
