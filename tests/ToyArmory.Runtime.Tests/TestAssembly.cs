// Every engine makes itself the ambient one (Engine.Current) for scripts' static calls, so tests that
// build engines must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
