// One game host at a time in a process, as the engine's statics expect.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
