namespace Longshot.Engine.Tests;

/// <summary>Tests that change process environment variables run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Environment variables";
}
