using Xunit;

// The runtime is one world per process: tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
