// Each test launches the game and virtual X servers of its own; one at a time keeps them from crowding a loaded machine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
