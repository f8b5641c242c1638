/*
 * Pins down when the engine calls each hook on a component, from creation through frames, scene
 * loads, disabling and destruction. Probe writes every hook and coroutine step into the static
 * HookLog under its object's name, and the tests compare that list with the expected order.
 * Because the log is shared, a test that reads it clears it first. FieldProbe instead reports
 * through a callback, to show what a component holds at the moment it wakes.
 */
using System.Collections;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Scenes;
using Xunit;

namespace Vantrel.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        private string label => gameObject.name;
        protected override void Awake() => HookLog.Add($"{label}.Awake");
        protected override void OnEnable() => HookLog.Add($"{label}.OnEnable");
        protected override void Start()
        {
            // Logged before the routine starts, since StartCoroutine runs the first part at once
            // and routine-start must follow Start.
            HookLog.Add($"{label}.Start");
            StartCoroutine(Routine());
        }
        protected override void FixedUpdate() => HookLog.Add($"{label}.FixedUpdate");
        protected override void Update() => HookLog.Add($"{label}.Update");
        protected override void LateUpdate() => HookLog.Add($"{label}.LateUpdate");
        protected override void OnDisable() => HookLog.Add($"{label}.OnDisable");
        protected override void OnDestroy() => HookLog.Add($"{label}.OnDestroy");

        /// <summary>
        /// Its three parts mark three points in time: inside Start, after Update in the next frame,
        /// and after that frame's LateUpdate.
        /// </summary>
        private IEnumerator Routine()
        {
            HookLog.Add($"{label}.routine-start");
            yield return null;
            HookLog.Add($"{label}.routine-next-frame");
            yield return new WaitForEndOfFrame();
            HookLog.Add($"{label}.routine-end-of-frame");
        }
    }

    [Fact]
    public void OneFrameRunsTheHooksInTheirFixedOrder()
    {
        var host = new HeadlessHost();
        HookLog.Clear();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, with no frame needed; Start waits for the
        // first frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], HookLog.entries);

        HookLog.Clear();
        host.RunFrame();
        Assert.Equal(["a.Start", "a.routine-start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], HookLog.entries);

        HookLog.Clear();
        Object.Destroy(go);
        Assert.Empty(HookLog.entries); // destruction waits for the end of the frame
        host.RunFrame();
        // The doomed object still gets a full frame. A routine that yielded null resumes between
        // Update and LateUpdate, and an end-of-frame wait resumes before destruction calls
        // OnDisable and OnDestroy.
        Assert.Equal(
            ["a.FixedUpdate", "a.Update", "a.routine-next-frame", "a.LateUpdate", "a.routine-end-of-frame", "a.OnDisable", "a.OnDestroy"],
            HookLog.entries);
    }

    [Fact]
    public void ANewSceneWakesEverythingThenAnnouncesItselfThenStarts()
    {
        var host = new HeadlessHost();
        SceneManager.SetBuildList([
            new SceneDefinition("One", () =>
            {
                new GameObject("p").AddComponent<Probe>();
                new GameObject("q").AddComponent<Probe>();
            }),
        ]);
        SceneManager.sceneLoaded += (scene, _) => HookLog.Add($"sceneLoaded {scene.name}");
        HookLog.Clear();
        host.LoadScene("One");
        // No RunFrame is called, so LoadScene itself must load the scene and play its first frame.
        // Waking goes object by object (p fully, then q), while the frame hooks go phase by phase
        // (both FixedUpdates, then both Updates).
        Assert.Equal(
            ["p.Awake", "p.OnEnable", "q.Awake", "q.OnEnable", "sceneLoaded One",
             "p.Start", "p.routine-start", "q.Start", "q.routine-start",
             "p.FixedUpdate", "q.FixedUpdate", "p.Update", "q.Update", "p.LateUpdate", "q.LateUpdate"],
            HookLog.entries);
    }

    [Fact]
    public void TemplateFieldsAreSetBeforeAwakeAndTheCopyKeepsItsChildren()
    {
        var host = new HeadlessHost();
        string? seen = null;
        var template = new Prefab("Thing", () =>
        {
            var root = new GameObject("Thing");
            var probe = root.AddComponent<FieldProbe>();
            // Set after AddComponent, which on an ordinary active object has already run Awake.
            // The test passes only if the copy's Awake comes once the field is in place.
            probe.setting = "from template";
            new GameObject("Child").transform.SetParent(root.transform, false);
            return root;
        });
        FieldProbe.onAwake = p => seen = p.setting;
        GameObject copy = Object.Instantiate(template, new Vector3(3, 4, 0), Vector3.zero);
        Assert.Equal("from template", seen);
        Assert.Equal(new Vector3(3, 4, 0), copy.transform.position);
        Assert.NotNull(copy.transform.Find("Child"));
        host.RunFrame();
    }

    private sealed class FieldProbe : Behaviour
    {
        /// <summary>
        /// Static because Instantiate wakes the copy before returning it, so the test has no
        /// instance to hook beforehand. Null means no listener.
        /// </summary>
        public static System.Action<FieldProbe>? onAwake;
        public string setting = "";
        protected override void Awake() => onAwake?.Invoke(this);
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstFrameStartsWhenEnabled()
    {
        var host = new HeadlessHost();
        HookLog.Clear();
        var probe = new GameObject("a").AddComponent<Probe>();
        // Awake and OnEnable have already run here, so disabling holds back only Start, which must
        // be delayed and not lost.
        probe.enabled = false;
        host.RunFrame();
        Assert.DoesNotContain("a.Start", HookLog.entries);
        probe.enabled = true;
        host.RunFrame();
        Assert.Contains("a.Start", HookLog.entries);
    }

    [Fact]
    public void ADestroyedComponentCountsAsEmptyFromTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        Object.Destroy(probe);
        Assert.True(probe.Alive()); // still there for the rest of this frame
        host.RunFrame();
        // The C# reference itself is not null after destruction, so liveness has to be asked for;
        // the lookups below must skip the dead component too.
        Assert.False(probe.Alive());
        Assert.False(probe.IsAlive);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Null(Object.FindObjectOfType<Probe>());
        // Only the component was destroyed, so its owner lives on.
        Assert.True(go.Alive());
    }

    [Fact]
    public void InactiveObjectsWakeWhenFirstActivated()
    {
        var host = new HeadlessHost();
        HookLog.Clear();
        var parent = new GameObject("parent");
        // Switched off before the child joins, so the child is inactive through its parent when
        // Probe is added, though its own active flag was never touched.
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        Assert.Empty(HookLog.entries);
        Assert.Null(Object.FindObjectOfType<Probe>());
        Assert.NotNull(Object.FindObjectOfType<Probe>(includeInactive: true));
        parent.SetActive(true);
        // Both hooks run inside SetActive, while Start again waits for the next frame.
        Assert.Equal(["c.Awake", "c.OnEnable"], HookLog.entries);
        host.RunFrame();
        Assert.Contains("c.Start", HookLog.entries);
    }
}
