// The engine keeps process-wide state (time, sorting layers, the reference pool, the current host) that each
// test resets for a fresh game, so tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
