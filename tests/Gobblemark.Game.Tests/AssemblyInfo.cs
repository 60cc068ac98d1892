// Game tests share static state (the event bus, the random generator, the managers).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
