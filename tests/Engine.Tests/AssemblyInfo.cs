// The engine keeps one active scene and static time and input, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
