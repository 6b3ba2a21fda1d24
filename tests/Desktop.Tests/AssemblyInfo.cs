// One window at a time: the tests share the display, and the engine's state is static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
