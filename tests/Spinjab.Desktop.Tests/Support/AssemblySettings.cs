// Runs of the program share the game's class-level run state, so two runs must never overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
