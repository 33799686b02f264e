// The engine keeps one scene, one clock and one frame, which tests cannot share.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
