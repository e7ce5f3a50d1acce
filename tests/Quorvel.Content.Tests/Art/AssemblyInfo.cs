// the engine keeps process-wide state (resources, render settings)
[assembly: CollectionBehavior(DisableTestParallelization = true)]
