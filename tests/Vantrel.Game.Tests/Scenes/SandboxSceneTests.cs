/*
 * Runs the Sandbox scene in a headless host and follows one thrown box through landing, sliding
 * and stopping at a wall, with no errors logged on the way.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Scenes;

public sealed class SandboxSceneTests
{
    [Fact]
    public void TheBoxLandsOnTheFloorSlidesAlongItAndStopsAtTheWall()
    {
        var host = new HeadlessHost();
        Assert.True(GameScenes.Install("Sandbox"));
        host.RunFrame();
        Transform box = GameObject.Find("Falling box")!.transform;

        // The 1e-4 margin lets the wait end although the resting height is not exactly -2.5. The x
        // taken here makes the next check measure the slide alone, without the flight.
        host.RunUntil(() => box.position.y <= -2.5f + 1e-4f, 120);
        float landedX = box.position.x;
        host.RunFrames(60);
        Assert.Equal(-2.5f, box.position.y, 4);     // resting on the floor's top face, no bounce
        Assert.True(box.position.x > landedX + 3f);  // still sliding at its thrown speed

        host.RunFrames(240);
        Assert.Equal(6.5f, box.position.x, 3);       // flush against the wall
        Assert.Equal(-2.5f, box.position.y, 4);
        Assert.Equal(0, Debug.errorCount);
    }
}
