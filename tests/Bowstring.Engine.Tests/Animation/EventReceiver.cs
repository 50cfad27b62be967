/*
 * Adds a line to Heard for each call, in order, so tests can compare events and arguments as text.
 * Ping writes its line before it runs OnPing, which a test may make throw.
 */
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Animation;

/// <summary>Records the animation events it receives, as "Method(argument)".</summary>
public sealed class EventReceiver : Behaviour
{
    public List<string> Heard { get; } = [];

    public Action? OnPing { get; set; }

    public void Ping()
    {
        Heard.Add("Ping()");
        OnPing?.Invoke();
    }

    public void Hit(int damage) => Heard.Add($"Hit({damage})");

    public void Scale(float factor) => Heard.Add($"Scale({factor})");

    private void Say(string text) => Heard.Add($"Say({text})");

    public void Whole(AnimationEvent e) => Heard.Add($"Whole({e.functionName}@{e.time})");
}
