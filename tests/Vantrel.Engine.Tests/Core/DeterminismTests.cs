/*
 * Plays one scripted input twice and demands the same trace, character for character. Run builds a
 * new host and avatar, plays 120 frames and returns the text that Jumper wrote, one line per
 * Update. Both runs share a process, so they match only if each new host starts from the same
 * random sequence, frame count and input state.
 */
using System.Collections.Generic;
using System.Text;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Xunit;

namespace Vantrel.Engine.Tests.Core;

public sealed class DeterminismTests
{
    /// <summary>A toy avatar: jumps on a press, wanders with the seeded random, spawns sparks.</summary>
    private sealed class Jumper : Behaviour
    {
        public float vy;
        public readonly StringBuilder trace = new();

        protected override void FixedUpdate()
        {
            if (transform.position.y <= 0f && Input.Input.GetKey(KeyCode.Space)) vy = 12f;
            vy -= 40f * Time.deltaTime;
            Vector3 p = transform.position + new Vector3(8f * Time.deltaTime, vy * Time.deltaTime, 0f);
            if (p.y < 0f) { p.y = 0f; vy = 0f; }
            transform.position = p;
        }

        protected override void Update()
        {
            // A press draws two extra random numbers, name first and lifetime second, so a press
            // seen a frame early or late shifts every later value in the trace.
            if (Input.Input.GetKeyDown(KeyCode.Space))
                Destroy(new GameObject("spark" + Random.Range(0, 1000)), Random.Range(0.1f, 0.5f));
            // The "R" format writes a float so that it reads back exactly, which lets even a
            // last-bit difference show up.
            trace.Append(Time.frameCount).Append(':').Append(transform.position.ToString())
                .Append(':').Append(Random.value.ToString("R")).Append('\n');
        }
    }

    private static string Run()
    {
        var input = new ScriptedInput()
            .Hold(10, 30, KeyCode.Space)
            .Tap(45, KeyCode.Space)
            .Hold(70, 71, KeyCode.Space);
        var host = new HeadlessHost(input: input);
        var jumper = new GameObject("jumper").AddComponent<Jumper>();
        host.RunFrames(120);
        return jumper.trace.ToString();
    }

    [Fact]
    public void TheSameInputGivesTheSameRunFrameByFrame()
    {
        string first = Run();
        string second = Run();
        Assert.Equal(first, second);
        // Guards against two empty or cut-short traces comparing equal; the leading newline ties
        // 45 to the start of a line.
        Assert.Contains("\n45:", first);
    }
}
