using System;
using System.IO;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Platform;

namespace Vantrel.Tests;

/// <summary>Points every test run at its own data folder, so no test ever writes the player's saves or log.</summary>
internal static class TestDataFolder
{
#pragma warning disable CA2255 // A test assembly has no other place that is sure to run before the first test.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void UseTemporaryFolder()
    {
        string path = Path.Combine(Path.GetTempPath(), "vantrel-tests", "run-" + Environment.ProcessId);
        Directory.CreateDirectory(path);
        Application.SetDataPath(path);
        Debug.writeToConsole = false;
    }
}
