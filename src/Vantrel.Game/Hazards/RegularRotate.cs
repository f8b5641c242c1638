namespace Vantrel;

/// <summary>Spins its object about its own z axis by frame time, so it stands still while the game is stopped.</summary>
public sealed class RegularRotate : Behaviour
{
    /// <summary>Scene-set: degrees per second.</summary>
    public float RotateSpeed = 5f;

    protected override void Update() => transform.Rotate(0f, 0f, RotateSpeed * Time.deltaTime);
}
