// The game data lives in process-wide singletons (tables, save classes, paths, clock), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
