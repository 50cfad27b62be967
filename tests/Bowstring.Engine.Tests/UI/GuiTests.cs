/*
 * Checks the immediate-mode GUI, where a behaviour calls GUI methods from OnGUI and a button
 * reports its click as the return value of the call. TwoButtons supplies the calls and records
 * what was clicked; one test works it with the pointer and the other reads the draw list it leaves
 * behind.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Tests.UI;

public sealed class GuiTests : UiFixture
{
    /// <summary>Two buttons in top-left pixels; the second overlaps the right half of the first.</summary>
    private sealed class TwoButtons : Behaviour
    {
        public List<string> Clicked { get; } = [];

        protected override void OnGUI()
        {
            GUI.Label(new RectF(10f, 10f, 300f, 30f), "Loading bars");
            if (GUI.Button(new RectF(100f, 100f, 200f, 50f), "Load 2nd level"))
            {
                Clicked.Add("first");
            }

            // The size of 36 sets this caption apart from the default-sized ones in the draw list.
            if (GUI.Button(new RectF(200f, 100f, 200f, 50f), "Other", new GUIStyle(GUI.skin.button) { fontSize = 36 }))
            {
                Clicked.Add("second");
            }
        }
    }

    // Pixels are from the top left for GUI and from the bottom left for the pointer: y 595 is 125 from the top of 720.
    [Theory]
    [InlineData(150f, 595f, 150f, 595f, "first")]
    [InlineData(250f, 595f, 250f, 595f, "first")]
    [InlineData(350f, 595f, 350f, 595f, "second")]
    [InlineData(150f, 595f, 350f, 595f, "")]
    [InlineData(150f, 300f, 150f, 595f, "")]
    public void A_GUI_button_is_true_once_on_the_frame_a_press_on_it_is_released_on_it(float pressX, float pressY, float releaseX, float releaseY, string clicked)
    {
        // At x 250 both buttons contain the pointer and the expected answer is the first, so the
        // earlier call takes the press although the later button is drawn over it. At y 300 the
        // pointer is 420 from the top, below both.
        var gui = new GameObject("Loader").AddComponent<TwoButtons>();
        Step();

        Press(pressX, pressY);
        Drag(releaseX, releaseY);
        Assert.Empty(gui.Clicked);
        Release(releaseX, releaseY);
        // The extra frames would add further entries if the button stayed true after its release.
        Step(3);

        Assert.Equal(clicked, string.Join(",", gui.Clicked));
    }

    [Fact]
    public void GUI_draws_over_the_canvases_in_the_order_of_its_calls_and_only_from_OnGUI()
    {
        var canvas = MakeCanvas();
        Box("Panel", canvas.transform, Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        new GameObject("Loader").AddComponent<TwoButtons>();
        Step();

        var list = Runtime.BuildDrawList();
        Assert.Equal(DrawKind.Mesh, list[0].Kind);
        var texts = list.Texts.ToList();
        Assert.Equal(["Loading bars", "Load 2nd level", "Other"], texts.Select(t => t.Text));
        Assert.Equal([GUIStyle.DefaultFontSize, GUIStyle.DefaultFontSize, 36f], texts.Select(t => t.FontSize));
        // A draw command holds a kind and an index into that kind's list. The last command being
        // the last text shows that nothing is drawn after the GUI.
        Assert.Equal(new DrawCommand(DrawKind.Text, texts.Count - 1), list[^1]);
        Assert.Throws<InvalidOperationException>(() => GUI.Button(new RectF(0f, 0f, 10f, 10f), "too late"));
    }
}
