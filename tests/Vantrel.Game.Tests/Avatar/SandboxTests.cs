/*
 * Loads the forms sandbox through the game's real build list in a headless host, presses a number
 * key part-way and checks the avatar and camera after 60 frames. Unlike tests on a built course,
 * it sets up the host and scene itself.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

public class SandboxTests
{
    [Fact]
    public void The_sandbox_runs_and_the_number_keys_switch_the_form()
    {
        using var data = new TempDataDir();
        // Handlers, controller and manager are static and outlive a test, so they are cleared
        // before the scene loads and fills them again.
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        // Key 2 selects form 1, the ship, as forms count from zero. Pressed at frame 30, it leaves
        // half the run for the switch to show.
        host.script.Tap(30, KeyCode.Alpha2);
        SceneManager.SetBuildList(GameScenes.BuildList());
        host.LoadScene(FormsSandboxScene.Name);
        host.RunFrames(60);
        Player player = Object.FindObjectOfType<Player>()!;
        Assert.True(player.transform.position.x > 5f, $"the avatar is at x {player.transform.position.x}");
        Assert.Equal(1, player.controlPlayer);
        Assert.True(player.transform.Find("Ship")!.gameObject.activeSelf);
        Assert.False(player.transform.Find("Cube")!.gameObject.activeSelf);

        // The camera keeps ahead of the run and, on the ship, holds the corridor's middle.
        CameraFollow follow = GameManager.Instance.cameraFollow!;
        Assert.True(follow.lockCameras);
        Assert.Equal(FormsSandboxScene.Top / 2f, follow.targetY);
        Assert.Equal(player.transform.root.position.x + 4f, follow.transform.position.x, 3);
    }
}
