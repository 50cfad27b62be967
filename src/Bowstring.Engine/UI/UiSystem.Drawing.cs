using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.UI;

internal sealed partial class UiSystem
{
    /// <summary>Camera and world canvases join the world's draw list at their canvas's sorting order and depth, in hierarchy order.</summary>
    public void EmitWorld(DrawContext context)
    {
        using var pass = LayoutPass.Begin();
        foreach (var canvas in WorldRoots())
        {
            var depth = context.Projection.WorldToScreen(canvas.transform.position).Z;
            var order = canvas.sortingOrder;
            var serial = canvas.gameObject.serial;
            emitter.ToWorld(context, order, depth, serial);
            Emit(canvas, emitter);
        }
    }

    /// <summary>Overlay canvases, each whole, lowest sorting order first.</summary>
    public void EmitOverlay(DrawList into)
    {
        emitter.ToOverlay(into);
        using var pass = LayoutPass.Begin();
        foreach (var canvas in OverlayRoots())
        {
            Emit(canvas, emitter);
        }

        EmitRing(into);
    }

    private void Emit(Canvas canvas, UiEmitter emitter)
    {
        foreach (var (node, _) in Walk(canvas))
        {
            foreach (var c in node.Components)
            {
                if (c is Graphic { IsLive: true } graphic)
                {
                    graphic.Emit(emitter, graphic.DrawColor());
                }
            }
        }
    }
}
