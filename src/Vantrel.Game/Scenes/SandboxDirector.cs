namespace Vantrel.Scenes;

/// <summary>
/// Runs the forms sandbox in place of a level controller and the portal probe: number keys switch
/// the form and the camera's vertical mode, M the mirror view, running into a wall kills, a death restarts from the start after a second, and an
/// optional pilot presses the button in each form's own rhythm.
/// </summary>
public sealed class SandboxDirector : Behaviour
{
    private static readonly KeyCode[] FormKeys =
        [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7];

    public AvatarRig? rig;
    public CameraFollow? cameraFollow;
    public bool demo;

    /// <summary>Starts in the mirror view, for screenshots of it.</summary>
    public bool mirrorAtStart;

    private bool pilotHeld;
    private bool cameraModeSet;
    private bool mirrored;

    protected override void Update()
    {
        if (rig is null) return;
        // Every Start has run by the first Update, so the camera listens for the height by now.
        if (!cameraModeSet)
        {
            SetCameraMode(rig.player.controlPlayer);
            cameraModeSet = true;
            if (mirrorAtStart && cameraFollow is not null)
            {
                mirrored = true;
                cameraFollow.MirrorPortalA();
            }
        }
        for (int i = 0; i < FormKeys.Length; i++)
        {
            if (!Input.GetKeyDown(FormKeys[i])) continue;
            rig.controller.ChangePlayer(i);
            SetCameraMode(i);
        }
        if (Input.GetKeyDown(KeyCode.M) && cameraFollow is not null)
        {
            mirrored = !mirrored;
            if (mirrored) cameraFollow.MirrorPortalA();
            else cameraFollow.MirrorPortalB();
        }
    }

    // The level play screen is not in the sandbox: the end of the death sequence restarts the run at once.
    protected override void OnEnable() => EventConfig.ResetPlayer += EventConfig_ResetPlayer;

    protected override void OnDisable() => EventConfig.ResetPlayer -= EventConfig_ResetPlayer;

    private void EventConfig_ResetPlayer(bool reset)
    {
        if (reset && rig is not null) Restart();
    }

    protected override void LateUpdate()
    {
        if (!demo || rig is null || rig.run.gameover || !rig.input.isActiveAndEnabled) return;
        bool want = PilotHolds(rig.player.controlPlayer, Time.frameCount, rig.position.y);
        if (want == pilotHeld) return;
        rig.input.Sample(held: want, released: !want, pressed: want, now: Time.time);
        pilotHeld = want;
    }

    /// <summary>When the demo pilot holds the button: a rhythm per form, height-keeping for the flyers.</summary>
    public static bool PilotHolds(int form, int frame, float y) => form switch
    {
        1 => y < FormsSandboxScene.Top / 2f,          // ship: hold below the middle
        6 => frame / 20 % 2 == 0,                      // wave: zig-zag
        3 => frame % 18 < 2,                           // UFO: steady hops
        _ => frame % 50 < 3,                           // the rest: a press now and then
    };

    /// <summary>Does what the portal probe does on a form portal: flyers hold the corridor's middle, ground forms follow.</summary>
    private void SetCameraMode(int form)
    {
        if (cameraFollow is null) return;
        cameraFollow.lockCameras = IsFlyer(form);
        EventConfig.posportal(FormsSandboxScene.Top / 2f);
    }

    /// <summary>The forms whose portals put the camera in approach mode.</summary>
    public static bool IsFlyer(int form) => form is 1 or 2 or 3 or 5 or 6;

    private void Restart()
    {
        AvatarRig r = rig!;
        GameManager.Instance.destroyPlayers?.Activeplayer();
        r.root.transform.position = new Vector3(0f, 0.45f, 0f);
        r.player.transform.localPosition = Vector3.zero;
        r.player.islandG = false;
        r.player.velocity = Vector2.zero;
        r.player.PlayerDynamic();
        if (r.player.rigibody is not null) r.player.rigibody.velocity = Vector2.zero;
        mirrored = false;
        cameraFollow?.MirrorPortalB();
        // As the player controller does on a reset: the level's first colour comes back.
        if (GameManager.Instance.changeColorBackGroundcam.Alive()) GameManager.Instance.changeColorBackGroundcam!.ResetBackground();
        SetCameraMode(r.player.controlPlayer);
        EventConfig.lateDestroy(true);
    }
}
