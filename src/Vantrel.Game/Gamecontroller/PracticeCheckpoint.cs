namespace Vantrel;

/// <summary>One practice checkpoint: the whole run as it stood when the player dropped it, and its marker in the course.</summary>
public sealed class PracticeCheckpoint
{
    public required PlayerController.Saved avatar;
    public required PlayerRun.Saved run;
    public required CameraFollow.Saved? camera;
    public required ChangeColorBackGround.Saved? backdrop;

    /// <summary>Play position of the level's music, in seconds.</summary>
    public required float musicTime;

    public GameObject? marker;
}
