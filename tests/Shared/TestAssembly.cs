// Helpers shared by both test projects (this folder is compiled into each).
global using Vantrel.Tests;
using Xunit;

// The runtime is one world per process: tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
