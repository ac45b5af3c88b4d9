// The engine, the module host, the dispatcher and the host stand-in are process-wide: tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
