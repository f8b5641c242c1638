namespace Vantrel;

/// <summary>
/// The avatar's exit at the end of a won level: a second after the win it spins through three way
/// points set relative to where it stood, then asks for the win screen.
/// </summary>
public class MoveVeDich : Behaviour
{
    public Vector3 point1;
    public Vector3 point2;
    public Vector3 point3;
    public Vector3 posPoint1;
    public Vector3 posPoint2;
    public Vector3 posPoint3;
    public bool setpoint;
    public float currentAngle;
    public float beginAngleTime;
    public float angleMax;
    public bool lock1;
    public bool lock2;
    public float speedMove = 37f;

    private WaitForSeconds? wait;

    protected override void FixedUpdate()
    {
        if (GameManager.Instance.playerRun is PlayerRun run && run.Alive() && run.victory)
            StartCoroutine(GobythePoint());
    }

    private IEnumerator GobythePoint()
    {
        yield return wait ??= new WaitForSeconds(1f);
        Pass(Time.fixedTime, Time.deltaTime);
    }

    /// <summary>One step of the run-out: spin, then move towards the current way point.</summary>
    public void Pass(float now, float frameTime)
    {
        if (transform.localPosition.x >= 12.5f) EventConfig.showwin(true);
        if (!setpoint)
        {
            currentAngle = transform.eulerAngles.z;
            setpoint = true;
            Vector3 p = transform.position;
            posPoint1 = p + point1;
            posPoint2 = p + point2;
            posPoint3 = p + point3;
            beginAngleTime = now;
            angleMax = -360f;
        }
        transform.eulerAngles = new Vector3(0f, 0f, currentAngle + angleMax * (now - beginAngleTime) / 3f);

        Vector3 target = !lock1 ? posPoint1 : !lock2 ? posPoint2 : posPoint3;
        transform.position = Vector3.MoveTowards(transform.position, target, speedMove * frameTime);
        if (target.x != transform.position.x) return;
        if (!lock1) lock1 = true;
        else if (!lock2) lock2 = true;
        else EventConfig.showwin(true);
    }
}
