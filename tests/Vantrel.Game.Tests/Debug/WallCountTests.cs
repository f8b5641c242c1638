using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.DebugTools;

/// <summary>The memory readout's wall count, in a level with walls.</summary>
public sealed class WallCountTests
{
    [Fact]
    public void The_readout_ends_with_the_number_of_live_walls()
    {
        // Overhead, so the run passes under them.
        using var run = new LevelRun("wall 30 4 way=1\nwall 31 4 way=2\nwall 32 4 way=3 h=2\n");
        (DebugMode memory, DebugJump _) = DebugOverlay.Build();
        run.c.Run(1);
        Assert.Matches(@"^GC:\S+ UGC:(\S+) Heap:\1 -- 3$", memory.memoryText!.text);

        // Far enough past them, the walls switch themselves off.
        run.c.RunUntil(() => run.x > 56f, 900);
        run.c.RunSeconds(DebugMode.RefreshInterval * 2f);
        Assert.EndsWith(" -- 0", memory.memoryText.text);
    }
}
