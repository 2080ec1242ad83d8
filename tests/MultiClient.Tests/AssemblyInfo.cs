// Each test runs its own server on a free port and its games in load contexts of their own, so the
// tests share no state; two at a time keep the timing gentle on a shared machine.
[assembly: CollectionBehavior(MaxParallelThreads = 2)]
