namespace Vornhalix.Content.Tests;

/// <summary>The tests that share one build of the real starter content.</summary>
[CollectionDefinition(NAME)]
public sealed class StarterContent : ICollectionFixture<StarterContentTests.Built>
{
    public const string NAME = "starter content";
}
