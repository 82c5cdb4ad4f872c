// The engine keeps its state in statics, so the tests of one process take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
