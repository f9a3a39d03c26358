// One hidden window serves the whole test process (opening windows again in one process is fragile),
// and the engine keeps one running loop per process: the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
