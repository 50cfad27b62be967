using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<Behaviour> guiBehaviours = [];

    /// <summary>The canvases' buttons hear the pointer, then the keys and pad; what their listeners make starts before the fixed steps.</summary>
    private void RunUiPointer()
    {
        if (ui is null)
        {
            return;
        }

        RunSystem(ui, static u =>
        {
            u.ProcessPointer();
            u.ProcessNavigation();
        });
    }

    /// <summary>Every live behaviour that overrides OnGUI makes its controls for this frame, in the order they were made.</summary>
    private void RunGui()
    {
        guiBehaviours.RemoveAll(static b => b.IsDestroyed);
        if (guiBehaviours.Count == 0 && gui is null)
        {
            return;
        }

        RunGuiBehaviours(Gui);
    }

    // Apart from the checks above, so the closure below is made only in frames that have a GUI.
    private void RunGuiBehaviours(GuiState state)
    {
        state.BeginFrame();
        try
        {
            RunPhase(guiBehaviours, b =>
            {
                state.BeginBehaviour();
                b.RunOnGUI();
            });
        }
        finally
        {
            state.EndFrame();
        }
    }

    private void AddOverlayCommands(DrawList into)
    {
        ui?.EmitOverlay(into);
        if (gui is not null)
        {
            into.AddAll(gui.Commands);
        }
    }
}
