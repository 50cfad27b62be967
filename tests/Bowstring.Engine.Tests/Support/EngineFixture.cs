namespace Bowstring.Engine.Tests.Support;

/// <summary>The shared runtime fixture with the engine tests' seed.</summary>
public class EngineFixture() : RuntimeFixture(1234);
