// one window per process, and the engine keeps process-wide state
[assembly: CollectionBehavior(DisableTestParallelization = true)]
