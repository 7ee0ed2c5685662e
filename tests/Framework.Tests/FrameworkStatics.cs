// The bus, the dispatcher and the toast keep their instances in statics, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
