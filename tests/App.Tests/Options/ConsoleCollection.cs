namespace LastBasement.App.Tests.Options;

/// <summary>Tests that redirect the process's console run alone: the console is one for every test.</summary>
[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;
