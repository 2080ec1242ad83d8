// The in-memory clusters step their own clock and share nothing, so the test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
