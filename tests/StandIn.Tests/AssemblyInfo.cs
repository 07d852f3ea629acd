// The record store and the engine world are process-wide, so the tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
