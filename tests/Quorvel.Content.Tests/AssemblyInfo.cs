// the engine keeps process-wide state (resources, time, input)
[assembly: CollectionBehavior(DisableTestParallelization = true)]
