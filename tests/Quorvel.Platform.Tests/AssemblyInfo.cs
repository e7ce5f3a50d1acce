// the engine keeps process-wide state (preferences, writable folder, log tail)
[assembly: CollectionBehavior(DisableTestParallelization = true)]
