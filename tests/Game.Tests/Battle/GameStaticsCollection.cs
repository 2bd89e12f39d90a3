namespace LastBasement.Game.Tests.Battle;

/// <summary>Tests that touch the engine loop, the random stream, the bus or the table singletons run one after another.</summary>
[CollectionDefinition("Game statics", DisableParallelization = true)]
public sealed class GameStaticsCollection;
