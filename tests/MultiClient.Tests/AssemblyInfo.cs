// Each test runs a server and three games; running them one at a time keeps the timing gentle.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
