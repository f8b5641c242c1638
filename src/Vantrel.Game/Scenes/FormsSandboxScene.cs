namespace Vantrel.Scenes;

/// <summary>
/// A flat course with blocks, hazards, pads, rings, a pointer and gravity portals, where the
/// number keys 1 to 7 switch the form, M turns the mirror view on and off, and the button plays. VANTREL_FORM=0..6 picks the
/// starting form and VANTREL_DEMO=1 lets a simple pilot press the button and VANTREL_MIRROR=1 starts mirrored
/// (for screenshots).
/// </summary>
public static class FormsSandboxScene
{
    public const string Name = "FormsSandbox";
    public const float Top = 7f;

    /// <summary>Where the camera ends the run, past the last lap.</summary>
    public const float End = 540f;

    public static void Build()
    {
        var course = new CourseBuilder();
        course.Ground(-20, 600).Ceiling(-20, 600, Top);
        for (int lap = 0; lap < 4; lap++)
        {
            float x = 20f + lap * 120f;
            course.Block(x, 0f).Block(x + 6f, 0f, 2f, 1f).Block(x + 7f, 1f)
                .Trap(x + 14f).Trap(x + 30f, Top, hanging: true)
                .Pad(x + 20f, PadColour.Magenta).Pad(x + 34f, PadColour.Yellow).Pad(x + 48f, PadColour.Red)
                .Ring(x + 60f, 1.2f, RingColour.Magenta).Ring(x + 70f, 1.2f, RingColour.Yellow).Ring(x + 80f, 1.2f, RingColour.Red)
                .Pointer(x + 90f, 2.5f, magenta: false)
                .GravityPortal(x + 98f, up: true, 0f, Top).GravityPortal(x + 112f, up: false, 0f, Top)
                .ColorTrigger(x - 8f, 1 + lap * 3, 0f, Top).ColorTrigger(x + 55f, 2 + lap * 3, 0f, Top)
                .ColorTrigger(x + 95f, 3 + lap * 3, 0f, Top);
            // One piece of each way of coming into place, hung under the ceiling.
            for (int kind = 0; kind < 5; kind++)
                course.WallPiece(x + 10f + kind * 1.5f, Top - 2f, (START_WALL)kind, out _);
        }

        int form = EnvInt("VANTREL_FORM", 0, 0, 6);
        AvatarRig rig = course.Avatar(0f, form: form);
        var director = new GameObject("SandboxDirector");
        SandboxDirector d = director.AddComponent<SandboxDirector>();
        d.rig = rig;
        d.demo = EnvInt("VANTREL_DEMO", 0, 0, 1) == 1;
        d.mirrorAtStart = EnvInt("VANTREL_MIRROR", 0, 0, 1) == 1;

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(4f, Top / 2f, -10f);
        cam.AddComponent<VantrelCamera.CamAspectRatioControlV2>();
        CameraFollow follow = cam.AddComponent<CameraFollow>();
        follow.playerRun = rig.run;
        follow.followPlayer = rig.root.transform;
        follow.OffsetX = 4f;
        // The corridor fits the view, so ground forms only nudge the camera near the ceiling.
        follow.MinY = -3.2f;
        follow.MaxY = 2.5f;
        follow.maxpos = new Vector2(End, 0f);
        d.cameraFollow = follow;
        CourseBackdrop.Build(camera, -20f, 600f, 0f);
        CourseBackdrop.Theme(camera);
        if (EnvInt("VANTREL_DEBUG", 0, 0, 1) == 1) DebugOverlay.Build();
    }

    private static int EnvInt(string name, int fallback, int min, int max)
    {
        string? s = Environment.GetEnvironmentVariable(name);
        return int.TryParse(s, out int v) && v >= min && v <= max ? v : fallback;
    }
}
