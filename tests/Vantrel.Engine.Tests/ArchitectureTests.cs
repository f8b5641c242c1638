/*
 * Reads the C# sources under src as plain text and fails when one outside the Backends folder
 * contains Raylib_cs, even in a comment.
 */
using System;
using System.IO;
using System.Linq;
using Xunit;

namespace Vantrel.Engine.Tests;

public sealed class ArchitectureTests
{
    private static string RepoRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file, so the tests must
        // run from inside the checkout.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vantrel.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    [Fact]
    public void OnlyTheBackendsFolderTalksToRaylib()
    {
        string src = Path.Combine(RepoRoot(), "src");
        // The trailing separator keeps a sibling folder whose name merely begins with Backends
        // from being exempted too.
        string backends = Path.Combine(src, "Vantrel.Engine", "Backends") + Path.DirectorySeparatorChar;
        string[] offenders = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(backends, StringComparison.Ordinal))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal))
            .ToArray();
        Assert.Empty(offenders);
    }
}
