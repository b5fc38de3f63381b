// The game keeps its game-wide values in static fields, as it does for a whole run: tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
