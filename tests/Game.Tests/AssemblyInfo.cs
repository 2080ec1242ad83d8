// Engine state and the game's singletons live in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
