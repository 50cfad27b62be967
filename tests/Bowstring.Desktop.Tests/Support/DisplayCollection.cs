namespace Bowstring.Desktop.Tests.Support;

/// <summary>Tests that open the app's window share one display and run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Display";
}
