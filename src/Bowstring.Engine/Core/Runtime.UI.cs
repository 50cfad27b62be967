using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<Behaviour> guiBehaviours = [];
    private UiSystem? ui;
    private GuiState? gui;

    /// <summary>The canvases of this world; made when the first canvas wakes.</summary>
    internal UiSystem Ui => ui ??= new UiSystem(this);

    /// <summary>The immediate-mode GUI of this world.</summary>
    internal GuiState Gui => gui ??= new GuiState(this);

    /// <summary>The canvases' buttons hear the pointer; what their listeners made starts before the fixed steps.</summary>
    private void RunUiPointer()
    {
        if (ui is null)
        {
            return;
        }

        Guard(null, ui.ProcessPointer);
        RunPendingStarts();
    }

    /// <summary>Every live behaviour that overrides OnGUI makes its controls for this frame, in the order they were made.</summary>
    private void RunGui()
    {
        guiBehaviours.RemoveAll(static b => b.IsDestroyed);
        if (guiBehaviours.Count == 0 && gui is null)
        {
            return;
        }

        var state = Gui;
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

        RunPendingStarts();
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
