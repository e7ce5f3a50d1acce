// the engine keeps process-wide state (the current engine, singletons, preferences)
[assembly: CollectionBehavior(DisableTestParallelization = true)]
