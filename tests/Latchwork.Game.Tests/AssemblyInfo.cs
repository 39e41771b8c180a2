// The engine keeps one current runtime per thread; tests run one after another to keep it simple.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
