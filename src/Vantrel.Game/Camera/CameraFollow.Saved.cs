namespace Vantrel;

public partial class CameraFollow
{
    /// <summary>Everything the camera follows by: where it is, its vertical mode and any mirror turn under way.</summary>
    public readonly record struct Saved(Vector3 position, Vector3 euler, bool lockCameras, float targetY, bool toMirror, bool back,
        float beginangle, float beginPosZ, float begintime, float totaltime, float desiredangle, float desiredposz, float speedPosz,
        float deltaCamOn, float deltaCamOff, float posz, float angle, float savedAt);

    public Saved SaveState() => new(transform.position, transform.eulerAngles, lockCameras, new_posY, islandcamera, islandcameraback,
        beginangle, beginPosZ, begintime, totaltime, desiredangle, desiredposz, speedPosz, deltaCamOn, deltaCamOff, posz, angle, Time.fixedTime);

    public void LoadState(in Saved s)
    {
        transform.position = s.position;
        transform.eulerAngles = s.euler;
        lockCameras = s.lockCameras;
        new_posY = s.targetY;
        islandcamera = s.toMirror;
        islandcameraback = s.back;
        beginangle = s.beginangle;
        beginPosZ = s.beginPosZ;
        // A turn under way goes on from where it was: the clock has moved on since.
        begintime = Time.fixedTime - (s.savedAt - s.begintime);
        totaltime = s.totaltime;
        desiredangle = s.desiredangle;
        desiredposz = s.desiredposz;
        speedPosz = s.speedPosz;
        deltaCamOn = s.deltaCamOn;
        deltaCamOff = s.deltaCamOff;
        posz = s.posz;
        angle = s.angle;
    }
}
