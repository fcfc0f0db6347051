// App runs share the static Instance slots of the running world, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
