namespace VantrelCamera;

/// <summary>
/// Keeps the same width of the world in view on every screen up to 16:9 landscape (the reference),
/// and the reference height on wider ones, scaled by a zoom factor.
/// </summary>
public class CamAspectRatioControl : Behaviour
{
    public const float ReferenceAspect = 16f / 9f;
    public const float ReferenceHalfHeight = 5f;
    public const float ReferenceFieldOfView = 60f;
    public const float MinZoom = 0.5f;
    public const float MaxZoom = 2f;

    public float zoomCameraFactor = 0.7f;

    private Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        AdjustCamera();
    }

    protected override void Update() => AdjustCamera();

    public void AdjustCamera() => Fit(cam, Screen.width, Screen.height, zoomCameraFactor);

    public void SetZoom(float zoom)
    {
        zoomCameraFactor = Mathf.Clamp(zoom, MinZoom, MaxZoom);
        AdjustCamera();
    }

    /// <summary>
    /// How much taller than the reference the view is on this screen: enough to keep the reference
    /// width on a narrower screen, and never less than the reference height on a wider one, which
    /// shows more of the course ahead instead of cutting off the floor.
    /// </summary>
    public static float HeightFactor(int width, int height) => MathF.Max(1f, ReferenceAspect / ((float)width / height));

    /// <summary>Fits <paramref name="camera"/> to a screen of the given pixels.</summary>
    public static void Fit(Camera? camera, int width, int height, float zoom)
    {
        // A zero or negative zoom (a bad scene value) would blow the view up to nothing; a screen
        // with no height has no shape yet. Both leave the camera as it was.
        if (camera is null || zoom <= 0f || width <= 0 || height <= 0) return;
        float x = HeightFactor(width, height);
        if (camera.orthographic) camera.orthographicSize = x * ReferenceHalfHeight / zoom;
        else camera.fieldOfView = x * ReferenceFieldOfView / zoom;
    }
}
