/*
 * Checks the scene transition that retries a level: it passes through TransScene, empties the
 * per-scene slots of GameManager and builds the level again. The constructor swaps the real Level1
 * for a scene with one SlotFiller, which fills those slots in Start, loads it and runs a frame so
 * that Start has happened. Tests then call TransitScene and step frame by frame, comparing the old
 * filler with the fresh one and checking what persists.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Utilities;

public sealed class SceneTransittionTests : IDisposable
{
    private readonly FreshGame game = new();

    /// <summary>A level's component that takes its registry slots when it starts, as the real ones do.</summary>
    private sealed class SlotFiller : Behaviour
    {
        /// <summary>
        /// In the order they started, so Last is the newest. The scene's factory makes the fillers,
        /// and this list is how a test gets hold of them.
        /// </summary>
        public static readonly List<SlotFiller> fillers = new();

        public Setting? setting;
        public LevelController? levelController;

        protected override void Start()
        {
            GameManager gm = GameManager.Instance;
            // The menu components sit switched off: only their slots matter here, not what they do.
            var menus = new GameObject("Menus");
            menus.transform.SetParent(transform, false);
            // Switched off before any component is added, so the components are never active, not
            // even for a moment.
            menus.SetActive(false);
            gm.setting = setting = menus.AddComponent<Setting>();
            gm.uiCrl = menus.AddComponent<ChangePlayer>();
            gm.playerCtrl = gameObject.AddComponent<PlayerController>();
            gm.cameraFollow = gameObject.AddComponent<CameraFollow>();
            gm.changeColorBackGroundcam = gameObject.AddComponent<ChangeColorBackGround>();
            gm.destroyPlayers = gameObject.AddComponent<DestroyPlayer>();
            gm.buttonChangeSprite = menus.AddComponent<ButtonChangeSprite>();
            gm.levelController = levelController = menus.AddComponent<LevelController>();
            gm.levelButtonctrl = menus.AddComponent<LevelButtonControl>();
            fillers.Add(this);
        }
    }

    public SceneTransittionTests()
    {
        // The list is static and would still hold fillers from earlier tests, which would break
        // the Single calls below.
        SlotFiller.fillers.Clear();
        // Level1 has a file, so the load gate lets the stand-in in.
        var list = GameScenes.BuildList().Where(s => s.name != "Level1").ToList();
        list.Add(new SceneDefinition("Level1", () => new GameObject("Level piece").AddComponent<SlotFiller>()));
        SceneManager.SetBuildList(list);
        game.host.LoadScene("Level1");
        game.host.RunFrame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The slots a transition must empty. SlotFiller leaves player, cube and playerRun unset, so
    /// the others are what make a filled level differ from an emptied one. levelController and
    /// levelButtonctrl are left out because the transition keeps them.
    /// </summary>
    private static Behaviour?[] PerSceneSlots(GameManager gm) =>
        [gm.setting, gm.playerCtrl, gm.player, gm.cube, gm.cameraFollow, gm.changeColorBackGroundcam, gm.uiCrl,
         gm.buttonChangeSprite, gm.playerRun, gm.destroyPlayers];

    [Fact]
    public void A_retry_passes_two_frames_in_TransScene_and_rebuilds_the_level_with_per_scene_slots_emptied()
    {
        GameManager gm = GameManager.Instance;
        // Held inactive: only its survival matters here, not the clips it would load.
        var audioObject = new GameObject("Audio");
        audioObject.SetActive(false);
        var audio = audioObject.AddComponent<global::Utilities.AudioManager>();
        Object.DontDestroyOnLoad(audio);
        gm.audio = audio;
        // Taken before the transition, to compare by reference afterwards: the retry must keep
        // these very objects, not equal copies.
        var (settings, records, change) = (gm.settings, gm.dataConfig, gm.change);
        SlotFiller old = SlotFiller.fillers.Single();

        SceneTransittion.instance.TransitScene("Level1");
        var scenes = new List<string>();
        var slotsEmpty = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            game.host.RunFrame();
            scenes.Add(SceneManager.GetActiveScene().name);
            // The null pattern tests the reference itself, so a slot that still points at a
            // destroyed component counts as filled.
            slotsEmpty.Add(PerSceneSlots(gm).All(s => s is null));
        }

        // One entry per frame: the old level lasts one more frame, TransScene takes two, and the
        // slots are empty in the second of them. The fourth frame brings the new level, whose
        // filler has already started.
        Assert.Equal(["Level1", "TransScene", "TransScene", "Level1", "Level1"], scenes);
        Assert.Equal([false, false, true, false, false], slotsEmpty);   // refilled by the fresh level as it starts
        Assert.False(old.IsAlive);
        SlotFiller fresh = SlotFiller.fillers.Last();
        Assert.NotSame(old, fresh);
        Assert.Same(fresh.setting, gm.setting);
        Assert.Same(gm, GameManager.Instance);
        Assert.Same(settings, gm.settings);
        Assert.Same(records, gm.dataConfig);
        Assert.Same(change, gm.change);
        Assert.Same(audio, gm.audio);
        Assert.True(audio.IsAlive);
        Assert.Empty(game.errors);
    }

    [Fact]
    public void The_slots_the_transition_keeps_still_hold_the_old_scene_until_refilled()
    {
        GameManager gm = GameManager.Instance;
        SlotFiller old = SlotFiller.fillers.Single();
        SceneTransittion.instance.TransitScene("Level1");
        // Stops in the second TransScene frame, when the old scene is gone and the new level has
        // not yet refilled anything.
        game.host.RunFrames(3);

        Assert.Same(old.levelController, gm.levelController);   // kept, and counts as empty now its scene is gone
        // Compared through the game object, since the filler keeps no reference to its
        // LevelButtonControl; both components sit on the same Menus object.
        Assert.Same(old.levelController!.gameObject, gm.levelButtonctrl!.gameObject);
        Assert.False(gm.levelController.Alive());
    }

    [Fact]
    public void Tweens_running_on_persistent_objects_finish_at_their_destination_during_the_transition()
    {
        var go = new GameObject("Kept");
        Object.DontDestroyOnLoad(go);
        int calls = 0, lateCalls = 0;
        // With 30 s to run, three frames would barely move it, so standing at 8 shows that the
        // transition finished the tween.
        ObjectAnimator.instance.SetMoveLocalX(go.transform, 8f, 30f, () => calls++);
        SceneTransittion.instance.TransitScene("Level1");

        game.host.RunFrames(3);
        Assert.Equal(8f, go.transform.localPosition.x);
        Assert.Equal(1, calls);
        ObjectAnimator.instance.SetMoveLocalX(go.transform, 2f, 30f, () => lateCalls++);
        Assert.Equal(1, lateCalls);                 // still stopped: done inside the call

        game.host.RunFrames(2);
        ObjectAnimator.instance.ResetAnim();        // as the new level does when it is made
        ObjectAnimator.instance.SetMoveLocalX(go.transform, 0f, 1f, () => lateCalls++);
        // Ten of 60 frames take x from 2 to about 1.67. A tween that was still being stopped would
        // already be at 0 and would have raised lateCalls.
        game.host.RunFrames(10);
        Assert.InRange(go.transform.localPosition.x, 0.1f, 1.9f);
        Assert.Equal(1, lateCalls);
    }

    [Fact]
    public void The_transition_is_one_persistent_object_and_later_copies_remove_themselves()
    {
        SceneTransittion t = SceneTransittion.instance;
        Assert.Equal("SceneTransittion", t.gameObject.name);
        Assert.True(t.gameObject.isPersistent);
        SceneTransittion copy = new GameObject("Copy").AddComponent<SceneTransittion>();
        game.host.RunFrame();
        Assert.False(copy.IsAlive);
        Assert.Same(t, SceneTransittion.instance);
    }
}
