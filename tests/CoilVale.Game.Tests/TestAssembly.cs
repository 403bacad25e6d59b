// A game is process-wide (its host, clock and services are reset between tests), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
