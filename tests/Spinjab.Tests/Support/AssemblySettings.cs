// The game keeps its run state and service instances in class-level fields, as the game itself does on a device, so
// two game tests must never run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
