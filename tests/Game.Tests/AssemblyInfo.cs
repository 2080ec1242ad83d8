// Each class is a collection and the collections run in parallel; the tests on the engine's
// process-wide state share one collection (EngineCollection), so those run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
