// The game keeps static state (the event hub, singletons) and the engine one running loop per
// process, so the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
