// The game manager is a static singleton, so game tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
