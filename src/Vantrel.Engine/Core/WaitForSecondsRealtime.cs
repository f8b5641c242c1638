namespace Vantrel.Engine.Core;

/// <summary>Waits in unscaled time: runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
