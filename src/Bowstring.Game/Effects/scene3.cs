using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>The third scene of the loading-bar demo: its button sends the demo back through the loading scene to the first.</summary>
public sealed class scene3 : LoadingBarDemoScene
{
    public const string Label = "Load 1st level";

    protected override string Caption => Label;

    protected override string NextScene => SceneNames.LoadingBarsScene1;
}
