namespace VantrelCamera;

/// <summary>The same fitting as <see cref="CamAspectRatioControl"/>, with its zoom under another name and at 1.</summary>
public class CamAspectRatioControlV2 : Behaviour
{
    public float zoomFactor = 1f;

    private Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        AdjustCamera();
    }

    protected override void Update() => AdjustCamera();

    public void AdjustCamera() => CamAspectRatioControl.Fit(cam, Screen.width, Screen.height, zoomFactor);

    public void SetZoom(float zoom)
    {
        zoomFactor = Mathf.Clamp(zoom, CamAspectRatioControl.MinZoom, CamAspectRatioControl.MaxZoom);
        AdjustCamera();
    }
}
