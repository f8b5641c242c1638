using System.IO;
using BenchmarkDotNet.Attributes;
using Vantrel;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Scenes;

namespace Vantrel.Bench;

/// <summary>
/// A whole course played headless: ground with pads and rings along its length and a cube that
/// keeps jumping with the button held (nothing on it can kill, so every call is live play). One
/// benchmark call is one second of play (60 frames).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CourseRunBench
{
    [Params(100, 1000)]
    public int courseBlocks;

    private HeadlessHost host = null!;
    private AvatarRig rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        Application.SetDataPath(Path.Combine(Path.GetTempPath(), "vantrel-bench"));
        Debug.writeToConsole = false;
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var script = new ScriptedInput().Press(1, KeyCode.Space);
        host = new HeadlessHost(input: script, rethrowHookExceptions: false);
        var course = new CourseBuilder().Ground(-10f, courseBlocks + 10f);
        for (int x = 12; x < courseBlocks; x += 12)
        {
            course.Ring(x, 2.5f, RingColour.Magenta);
            if (x % 36 == 0) course.Pad(x - 5f, PadColour.Yellow);
        }
        rig = course.Avatar(0f);
        rig.run.locationX = -100f;
        host.RunFrames(30);
        if (rig.run.gameover) throw new System.InvalidOperationException("the benchmark course must not kill the avatar");
    }

    [Benchmark]
    public void OneSecondOfPlay()
    {
        // Back to the start before the course runs out, so every call plays the same kind of ground.
        Vector3 p = rig.root.transform.position;
        if (p.x > courseBlocks - 20f) rig.root.transform.position = new Vector3(0f, p.y, p.z);
        host.RunFrames(60);
        if (rig.run.gameover) throw new System.InvalidOperationException("the avatar died: the benchmark would time an empty frame");
    }
}
