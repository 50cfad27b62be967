using Bowstring.Engine.Core;
using Bowstring.Engine.Input;

namespace Bowstring.Game.Menus;

/// <summary>A message that Esc puts away, as its OK button does.</summary>
public sealed class CloseOnEscape : Behaviour
{
    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(KeyCode.Escape))
        {
            gameObject.SetActive(false);
        }
    }
}
