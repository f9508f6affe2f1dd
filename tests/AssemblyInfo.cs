// There is one world per process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
