/*
 * Checks when a scene change takes effect, which objects outlive it and what an unknown scene
 * does. Each test gets a host with a build list of two scenes from HostWithScenes, then loads
 * through the host or through SceneManager and runs frames. A SceneManager load is only a request:
 * the running frame finishes in the old scene, so the tests run a frame before they look for the
 * new one.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Xunit;

namespace Vantrel.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Asks for a load from inside Update and logs the active scene there and in LateUpdate, so the
    /// log shows whether the scene changed in mid-frame.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        public readonly List<string> log = new();
        public string target = "";

        protected override void Update()
        {
            if (target.Length == 0) return;
            SceneManager.LoadScene(target);
            log.Add($"after LoadScene, still in {SceneManager.GetActiveScene().name}");
            // Cleared so that the load is requested once and not again in each later frame.
            target = "";
        }

        protected override void LateUpdate() => log.Add($"LateUpdate in {SceneManager.GetActiveScene().name}");
    }

    /// <summary>
    /// The order in the list sets the build index, First 0 and Second 1. Each scene creates one
    /// object whose name tells whether that scene is present.
    /// </summary>
    private static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        SceneManager.SetBuildList([
            new SceneDefinition("First", () => new GameObject("first-object")),
            new SceneDefinition("Second", () => new GameObject("second-object")),
        ]);
        return host;
    }

    [Fact]
    public void ALoadTakesEffectAfterTheCurrentFrame()
    {
        HeadlessHost host = HostWithScenes();
        host.LoadScene("First");
        var keeper = new GameObject("keeper");
        Object.DontDestroyOnLoad(keeper);
        Loader loader = keeper.AddComponent<Loader>();
        host.RunFrame();
        loader.target = "Second";
        host.RunFrame();
        // The first frame has no target and logs only LateUpdate. The second logs the request and
        // then a LateUpdate that still sees First; the change comes with the third frame.
        Assert.Equal(["LateUpdate in First", "after LoadScene, still in First", "LateUpdate in First"], loader.log);
        Assert.NotNull(GameObject.Find("first-object"));

        host.RunFrame();
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("first-object"));
        Assert.NotNull(GameObject.Find("second-object"));
        Assert.True(keeper.Alive()); // persistent objects survive the load
        Assert.True(loader.Alive());
    }

    [Fact]
    public void PersistenceCoversTheWholeTreeOfTheRoot()
    {
        HeadlessHost host = HostWithScenes();
        host.LoadScene("First");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        // Only the child is marked, yet the root must survive as well, since destroying it would
        // take the child along.
        Object.DontDestroyOnLoad(child);
        host.LoadScene("Second");
        Assert.True(root.Alive());
        Assert.True(child.Alive());
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void AnUnknownSceneLogsAnErrorAndLeavesTheCurrentOne(string? name, int index)
    {
        HeadlessHost host = HostWithScenes();
        host.LoadScene("First");
        var errors = new List<string>();
        Debug.logged += OnLog;
        try
        {
            // A null name selects the load by index: 7 lies outside the list, whose indices are 0
            // and 1. The -1 of the other case isn't used.
            if (name is not null) SceneManager.LoadScene(name);
            else SceneManager.LoadScene(index);
            // A load waits for a frame to take effect, so a wrong one would show only after
            // running some. The second frame also shows that the error isn't logged again.
            host.RunFrames(2);
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting messages from
            // later tests.
            Debug.logged -= OnLog;
        }
        Assert.Single(errors);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("first-object"));

        void OnLog(LogType type, string message)
        {
            if (type == LogType.Error) errors.Add(message);
        }
    }

    [Fact]
    public void LoadByIndexAndCountMatchTheBuildList()
    {
        HeadlessHost host = HostWithScenes();
        Assert.Equal(2, SceneManager.sceneCountInBuildSettings);
        SceneManager.LoadScene(1);
        host.RunFrame();
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }
}
