// The engine's clock (Time) and the running host are process-wide, so tests that step a host run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
