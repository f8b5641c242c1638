namespace Vantrel;

/// <summary>Marks a speed portal; the probe picks the speed from its tag, this copy of the tuning value is informative.</summary>
public class SpeedPortalRed : Behaviour
{
    public float speedPortalQuadra;

    protected override void Start()
    {
        if (GameController.Instance is { } tuning) speedPortalQuadra = tuning.speedPortalQuadra;
    }
}
