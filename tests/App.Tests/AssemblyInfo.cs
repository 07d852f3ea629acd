// One engine world and one Raylib window run at a time, so the window tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
