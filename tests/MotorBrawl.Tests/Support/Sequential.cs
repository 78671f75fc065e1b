// The game keeps its managers in statics: its tests boot it one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
