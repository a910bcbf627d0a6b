namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// Tests that build the game scene share its static accessors and the game clock, so they never run in
/// parallel with one another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";
}
