namespace Vantrel;

public partial class PlayerRun
{
    /// <summary>The forward run: its speed step and speed, and whether the slow lead-in is over.</summary>
    public readonly record struct Saved(int countSpeed, float speedRun, bool lockupX);

    public Saved SaveState() => new(countSpeed, speedRun, lockupX);

    public void LoadState(in Saved s)
    {
        countSpeed = s.countSpeed;
        speedRun = s.speedRun;
        lockupX = s.lockupX;
    }
}
