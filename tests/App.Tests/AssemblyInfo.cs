// The engine's static API talks to one current engine, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
