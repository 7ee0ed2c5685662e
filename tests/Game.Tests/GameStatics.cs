// The game keeps some state in statics (the game-state list, the colour counts, the instances),
// so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
