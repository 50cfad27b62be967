using Bowstring.Engine.Core;

namespace Bowstring.Services.Hosting;

/// <summary>Hands the services' answers to the main thread once a frame.</summary>
public sealed class ServicePump : Behaviour
{
    internal CompletionQueue? Queue { get; set; }

    protected override void Update() => Queue?.RunDue(Time.frameCount, Time.realtimeSinceStartup);
}
