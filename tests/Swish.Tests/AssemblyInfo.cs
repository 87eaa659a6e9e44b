// The game has process-wide singletons (the running world, the message broker, the seeded random
// source), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
