namespace LastBasement.Engine.Tests.Tweening;

/// <summary>Tests that touch engine-wide statics run one after another.</summary>
[CollectionDefinition("Engine statics", DisableParallelization = true)]
public sealed class EngineStaticsCollection;
