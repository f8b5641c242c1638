namespace Utilities;

/// <summary>
/// The rules of a tween, apart from any target: how far along it is, whether it goes on, and the
/// value in between. Kept exact at both ends so a tween lands on its destination bit for bit.
/// </summary>
public static class TweenMath
{
    /// <summary>The fraction of <paramref name="time"/> that <paramref name="elapsed"/> covers, clamped to 0..1.</summary>
    public static float Fraction(double elapsed, float time)
    {
        if (time <= 0f) return 1f;
        double t = elapsed / time;
        return t <= 0d ? 0f : t >= 1d ? 1f : (float)t;
    }

    /// <summary>
    /// Whether a tween interpolates once more instead of finishing. It keeps going through the step
    /// at exactly its duration; a stop request or a vanished target ends it at once.
    /// </summary>
    public static bool KeepsGoing(double elapsed, float time, bool stopped, bool targetAlive) =>
        elapsed <= time && !stopped && targetAlive;

    // a + (b − a)·t leaves a component that does not change untouched; at t = 1 it can miss b by a
    // rounding step, hence the explicit end.
    public static float Lerp(float a, float b, float t) => t >= 1f ? b : a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
        new(Lerp(a.x, b.x, t), Lerp(a.y, b.y, t), Lerp(a.z, b.z, t));

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));
}
