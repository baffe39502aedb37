namespace NetCafe.Tests;

/// <summary>Tests that use the current engine or the single instances run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
