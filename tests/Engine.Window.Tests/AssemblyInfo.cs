// Cameras and models register in the engine's statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
