namespace Brunora.Desktop.Tests.Window;

/// <summary>raylib allows one window per process: every window test shares the fixture's, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
