// The engine keeps one running loop per process (game code reaches it through static facades),
// so the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
