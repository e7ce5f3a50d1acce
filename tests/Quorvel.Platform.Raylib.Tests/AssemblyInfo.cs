// the engine keeps process-wide state (the current engine, the GPU window)
[assembly: CollectionBehavior(DisableTestParallelization = true)]
