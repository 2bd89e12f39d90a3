namespace LastBasement.Engine.Tests.Sdk;

/// <summary>Tests that change process-wide engine state (data folder, wall clock) run one at a time.</summary>
[CollectionDefinition("Engine statics", DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
}
