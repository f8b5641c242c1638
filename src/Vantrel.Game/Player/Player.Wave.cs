namespace Vantrel;

public partial class Player
{
    /// <summary>Wave: travels diagonally at the run speed and reverses its vertical direction at each press.</summary>
    public void Wave()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleWave;
        PlayerRun? run = Run;
        speedPlayerRun = run is null ? 0f : run.speedRun;
        GravityIsLand(gravity, island);
        if (playerInput is not null && playerInput.inputJump)
        {
            playerInput.inputJump = false;
            (countClick, movingWave) = WaveToggle(countClick, movingWave);
        }
        Debug.Log(LogWave());
        directionVector3 = movingWave != island ? Vector3.up : Vector3.down;
        // Vertical speed left over from another form would bend the 45° line, so the body's own
        // vertical motion is cancelled and the travel below is the whole of it.
        velocity.y = 0f;
        transform.Translate(directionVector3 * (speedPlayerRun * Time.fixedDeltaTime), Space.Self);
    }

    // The line is written every step, so both directions are built before play (and again only if
    // the object is renamed): the first press in flight makes nothing.
    private string? waveLogName;
    private string waveLogUp = "";
    private string waveLogDown = "";

    internal void PrepareWaveLog()
    {
        string name = gameObject.name;
        if (ReferenceEquals(name, waveLogName)) return;
        waveLogName = name;
        waveLogUp = $"movingWave:{true} name: {name}";
        waveLogDown = $"movingWave:{false} name: {name}";
    }

    private string LogWave()
    {
        PrepareWaveLog();
        return movingWave ? waveLogUp : waveLogDown;
    }

    /// <summary>Successive presses head up, down, up, … starting with up.</summary>
    public static (int countClick, bool movingWave) WaveToggle(int countClick, bool movingWave) => countClick switch
    {
        1 => (0, false),
        0 => (1, true),
        -1 => (0, false),
        _ => (countClick + 1, movingWave),
    };
}
