// Game tests share process-wide game state, so they run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
