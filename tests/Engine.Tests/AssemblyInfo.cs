// One engine world runs at a time, so the tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
