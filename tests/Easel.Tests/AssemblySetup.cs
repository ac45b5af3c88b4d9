// The engine, the module host and the dispatcher are process-wide: tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
