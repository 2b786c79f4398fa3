// SDL allows one thread at a time to have windows open.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
