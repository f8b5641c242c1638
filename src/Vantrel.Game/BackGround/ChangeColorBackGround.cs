namespace Vantrel;

/// <summary>
/// On the camera that draws the backdrop: clears to a solid colour, blends from one colour stop to
/// the next when a colour trigger is passed, and records the colour every physics step so walls,
/// ground and the next session follow it.
/// </summary>
public partial class ChangeColorBackGround : Behaviour, IBackgroundReset
{
    /// <summary>Scene-set colour stops; a blend to stop k starts from stop k − 1.</summary>
    public Color[] color = [];

    /// <summary>Scene-set blend rate of the segment that starts at stop k, in blends per second.</summary>
    public float[] speedduration = [];

    /// <summary>Channel of the camera colour recorded in the last physics step.</summary>
    public float red;
    /// <summary>Channel of the camera colour recorded in the last physics step.</summary>
    public float green;
    /// <summary>Channel of the camera colour recorded in the last physics step.</summary>
    public float blue;

    private float delta;
    private int index;
    private Camera? cam;
    private Color awakeColor;
    private int reached;

    /// <summary>The stop being blended to; 0 while idle.</summary>
    public int blendingTo => index;

    /// <summary>Blend progress of the running segment (it may pass 1 in the step that ends it).</summary>
    public float progress => delta;

    protected override void Start()
    {
        GameManager.Instance.changeColorBackGroundcam = this;
        cam = GetComponent<Camera>();
        EventConfig.ChangeColor += EventConfig_ChangeColor;
        if (cam is null) return;
        cam.clearFlags = CameraClearFlags.SolidColor;
        awakeColor = cam.backgroundColor;
    }

    protected override void OnDestroy() => EventConfig.ChangeColor -= EventConfig_ChangeColor;

    /// <summary>
    /// Blends towards stop <paramref name="colorIndex"/>. The controller re-raises its last index at
    /// every probe hit (checkpoints, or standing by a trigger while waiting to restart), and the
    /// stop already shown must not blend in again from the one before.
    /// </summary>
    public void EventConfig_ChangeColor(int colorIndex)
    {
        if (index == 0 && colorIndex == reached) return;
        index = colorIndex;
    }

    protected override void FixedUpdate()
    {
        // Recorded before the blend step, so the record trails the camera by one step.
        ChangeClolor();
        // Only stops 1 to 13 blend: the last two triggers are left without a segment on purpose.
        if (index < 1 || index > 13) return;
        Change(index - 1, index);
        if (delta > 1f)
        {
            delta = 0f;
            reached = index;
            index = 0;
        }
    }

    public void ChangeClolor()
    {
        if (cam is null) return;
        Color c = cam.backgroundColor;
        blue = c.b;
        red = c.r;
        green = c.g;
        Change record = GameManager.Instance.change;
        record.blue = blue;
        record.red = red;
        record.green = green;
    }

    /// <summary>One blend step from stop <paramref name="start"/> to stop <paramref name="end"/>.</summary>
    public void Change(int start, int end)
    {
        // A scene with fewer stops or rates than its triggers would otherwise throw every step.
        if (cam is null || end >= color.Length || start >= speedduration.Length) return;
        delta += speedduration[start] * Time.fixedDeltaTime;
        float t = Mathf.Clamp01(delta);
        Color a = color[start], b = color[end];
        cam.backgroundColor = new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Back to the level's first colour at once; a half-done blend keeps its progress for the next one.</summary>
    public void ResetBackground()
    {
        if (cam is not null) cam.backgroundColor = awakeColor;
        index = 0;
        reached = 0;
    }
}
