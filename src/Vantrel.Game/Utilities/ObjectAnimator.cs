namespace Utilities;

/// <summary>
/// Fades, moves and scales scene objects over game time. Each request runs as a routine of this
/// persistent animator, so a tween outlives whoever asked for it and stands still while the game is
/// paused. Tweens on one target do not know of each other: the later writer of a frame wins.
/// </summary>
public sealed class ObjectAnimator : Behaviour
{
    private static ObjectAnimator? _instance;

    /// <summary>While true every running tween jumps to its destination at its next step, and new ones finish at once.</summary>
    public static bool stopped;

    /// <summary>The animator, created on a persistent object of its own when none is alive.</summary>
    public static ObjectAnimator instance
    {
        get
        {
            if (_instance.Alive()) return _instance!;
            // Assigned here as well as in Awake: inside a scene build the hooks run later.
            _instance = new GameObject(nameof(ObjectAnimator)).AddComponent<ObjectAnimator>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance.Alive() && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Sets <see cref="stopped"/>.</summary>
    public static void Stop() => stopped = true;

    /// <summary>Drops every running tween without its callback, and lets tweens animate again.</summary>
    public void ResetAnim()
    {
        StopAllCoroutines();
        stopped = false;
    }

    /// <summary>Fades <paramref name="render"/>'s colour to <paramref name="alpha"/>, keeping its red, green and blue.</summary>
    public Coroutine SetAlpha(SpriteRenderer? render, float alpha, float time, Action? onComplete = null) =>
        StartCoroutine(SetAlphaAsync(render, alpha, time, onComplete));

    /// <summary>The same for the sprite renderer of <paramref name="obj"/>; without one it only calls back.</summary>
    public Coroutine SetAlpha(GameObject? obj, float alpha, float time, Action? onComplete = null) =>
        SetAlpha(obj.Alive() ? obj!.GetComponent<SpriteRenderer>() : null, alpha, time, onComplete);

    public Coroutine SetScale(Transform? trans, Vector3 scale, float time, Action? onComplete = null) =>
        StartCoroutine(SetScaleAsync(trans, scale, time, onComplete));

    /// <summary>Moves the local x, keeping y and z as they are now; a missing target only calls back.</summary>
    public Coroutine? SetMoveLocalX(Transform? trans, float x, float time, Action? onComplete = null)
    {
        if (!trans.Alive())
        {
            onComplete?.Invoke();
            return null;
        }
        Vector3 p = trans!.localPosition;
        return StartCoroutine(SetLocalMovementAsync(trans, new Vector3(x, p.y, p.z), time, onComplete));
    }

    /// <summary>Moves the local y, keeping x and z as they are now; a missing target only calls back.</summary>
    public Coroutine? SetMoveLocalY(Transform? trans, float y, float time, Action? onComplete = null)
    {
        if (!trans.Alive())
        {
            onComplete?.Invoke();
            return null;
        }
        Vector3 p = trans!.localPosition;
        return StartCoroutine(SetLocalMovementAsync(trans, new Vector3(p.x, y, p.z), time, onComplete));
    }

    private static IEnumerator SetAlphaAsync(SpriteRenderer? render, float alpha, float time, Action? onComplete)
    {
        if (!render.Alive() || time < 0f)
        {
            onComplete?.Invoke();
            yield break;
        }
        Color destination = render!.color.WithAlpha(alpha);
        if (time == 0f)
        {
            render.color = destination;
            onComplete?.Invoke();
            yield break;
        }
        double startTime = Time.timeAsDouble;
        Color start = render.color;
        var endOfFrame = new WaitForEndOfFrame();
        double elapsed;
        while (TweenMath.KeepsGoing(elapsed = Time.timeAsDouble - startTime, time, stopped, render.Alive()))
        {
            render.color = TweenMath.Lerp(start, destination, TweenMath.Fraction(elapsed, time));
            yield return endOfFrame;
        }
        if (!render.Alive()) yield break;
        render.color = destination;
        onComplete?.Invoke();
    }

    private static IEnumerator SetScaleAsync(Transform? trans, Vector3 scale, float time, Action? onComplete)
    {
        if (!trans.Alive() || time < 0f)
        {
            onComplete?.Invoke();
            yield break;
        }
        if (time == 0f)
        {
            trans!.localScale = scale;
            onComplete?.Invoke();
            yield break;
        }
        double startTime = Time.timeAsDouble;
        Vector3 start = trans!.localScale;
        var endOfFrame = new WaitForEndOfFrame();
        double elapsed;
        while (TweenMath.KeepsGoing(elapsed = Time.timeAsDouble - startTime, time, stopped, trans.Alive()))
        {
            trans.localScale = TweenMath.Lerp(start, scale, TweenMath.Fraction(elapsed, time));
            yield return endOfFrame;
        }
        if (!trans.Alive()) yield break;
        trans.localScale = scale;
        onComplete?.Invoke();
    }

    private static IEnumerator SetLocalMovementAsync(Transform? trans, Vector3 distance, float time, Action? onComplete)
    {
        if (!trans.Alive() || time < 0f)
        {
            onComplete?.Invoke();
            yield break;
        }
        if (time == 0f)
        {
            trans!.localPosition = distance;
            onComplete?.Invoke();
            yield break;
        }
        double startTime = Time.timeAsDouble;
        Vector3 start = trans!.localPosition;
        var endOfFrame = new WaitForEndOfFrame();
        double elapsed;
        while (TweenMath.KeepsGoing(elapsed = Time.timeAsDouble - startTime, time, stopped, trans.Alive()))
        {
            trans.localPosition = TweenMath.Lerp(start, distance, TweenMath.Fraction(elapsed, time));
            yield return endOfFrame;
        }
        if (!trans.Alive()) yield break;
        trans.localPosition = distance;
        onComplete?.Invoke();
    }

    /// <summary>Forgets the animator and the stop request, for tests starting a fresh world.</summary>
    internal static void Forget()
    {
        _instance = null;
        stopped = false;
    }
}
