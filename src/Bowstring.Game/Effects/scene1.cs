using Bowstring.Game.State;

namespace Bowstring.Game.Effects;

/// <summary>The first scene of the loading-bar demo: its button sends the demo through the loading scene to the third.</summary>
public sealed class scene1 : LoadingBarDemoScene
{
    public const string Label = "Load 2nd level";

    protected override string Caption => Label;

    protected override string NextScene => SceneNames.LoadingBarsScene3;
}
