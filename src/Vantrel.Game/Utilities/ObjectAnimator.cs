namespace Utilities;

/// <summary>
/// Fades, moves and scales scene objects over game time. A tween belongs to this persistent
/// animator, so it outlives whoever asked for it and stands still while the game is paused. Tweens
/// on one target do not know of each other: the later writer of a frame wins.
/// </summary>
/// <remarks>
/// A tween takes its first step inside the request and then one at the end of every frame, in the
/// order the tweens were asked for. They live in a pool stepped by one routine of the animator, so
/// a star's exit or a wall's fade in the middle of a run makes no garbage.
/// </remarks>
public sealed class ObjectAnimator : Behaviour
{
    private static ObjectAnimator? _instance;

    /// <summary>While true every running tween jumps to its destination at its next step, and new ones finish at once.</summary>
    public static bool stopped;

    private enum Kind : byte { Alpha, Scale, Move }

    private sealed class Job
    {
        public Kind kind;
        public SpriteRenderer? render;
        public Transform? trans;
        public Color colorFrom, colorTo;
        public Vector3 from, to;
        public double startTime;
        public float time;
        public Action? onComplete;
        public int id;
    }

    // Room for what a busy stretch of course runs at once (walls fading in and out, stars leaving).
    private const int Room = 64;

    private readonly List<Job> jobs = new(Room);
    private readonly Stack<Job> free = new(Room);
    private readonly WaitForEndOfFrame endOfFrame = new();
    private Coroutine? stepper;
    private bool stepping;
    private int lastId;

    public ObjectAnimator()
    {
        for (int i = 0; i < Room; i++) free.Push(new Job());
    }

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
        // Running from the start, so the first tween of a run does not start it.
        stepper = StartCoroutine(StepAtEndOfFrames());
    }

    /// <summary>Sets <see cref="stopped"/>.</summary>
    public static void Stop() => stopped = true;

    /// <summary>Drops every running tween without its callback, and lets tweens animate again.</summary>
    public void ResetAnim()
    {
        for (int i = 0; i < jobs.Count; i++) jobs[i].id = 0;
        if (!stepping) Compact();
        stopped = false;
    }

    /// <summary>Drops one running tween without its callback; a finished one is left alone.</summary>
    public void Cancel(Tween tween)
    {
        if (tween.id == 0) return;
        for (int i = 0; i < jobs.Count; i++)
        {
            if (jobs[i].id != tween.id) continue;
            // Cleared in place: a step under way may be walking the list.
            jobs[i].id = 0;
            return;
        }
    }

    internal static bool IsRunning(Tween tween)
    {
        if (!_instance.Alive()) return false;
        List<Job> jobs = _instance!.jobs;
        for (int i = 0; i < jobs.Count; i++) if (jobs[i].id == tween.id) return true;
        return false;
    }

    /// <summary>Fades <paramref name="render"/>'s colour to <paramref name="alpha"/>, keeping its red, green and blue.</summary>
    public Tween SetAlpha(SpriteRenderer? render, float alpha, float time, Action? onComplete = null)
    {
        if (!render.Alive() || time < 0f)
        {
            onComplete?.Invoke();
            return default;
        }
        Color destination = render!.color.WithAlpha(alpha);
        if (time == 0f)
        {
            render.color = destination;
            onComplete?.Invoke();
            return default;
        }
        Job j = Take(Kind.Alpha, time, onComplete);
        j.render = render;
        j.colorFrom = render.color;
        j.colorTo = destination;
        return Begin(j);
    }

    /// <summary>The same for the sprite renderer of <paramref name="obj"/>; without one it only calls back.</summary>
    public Tween SetAlpha(GameObject? obj, float alpha, float time, Action? onComplete = null) =>
        SetAlpha(obj.Alive() ? obj!.GetComponent<SpriteRenderer>() : null, alpha, time, onComplete);

    public Tween SetScale(Transform? trans, Vector3 scale, float time, Action? onComplete = null)
    {
        if (!trans.Alive() || time < 0f)
        {
            onComplete?.Invoke();
            return default;
        }
        if (time == 0f)
        {
            trans!.localScale = scale;
            onComplete?.Invoke();
            return default;
        }
        Job j = Take(Kind.Scale, time, onComplete);
        j.trans = trans;
        j.from = trans!.localScale;
        j.to = scale;
        return Begin(j);
    }

    /// <summary>Moves the local x, keeping y and z as they are now; a missing target only calls back.</summary>
    public Tween SetMoveLocalX(Transform? trans, float x, float time, Action? onComplete = null)
    {
        if (!trans.Alive())
        {
            onComplete?.Invoke();
            return default;
        }
        Vector3 p = trans!.localPosition;
        return Move(trans, new Vector3(x, p.y, p.z), time, onComplete);
    }

    /// <summary>Moves the local y, keeping x and z as they are now; a missing target only calls back.</summary>
    public Tween SetMoveLocalY(Transform? trans, float y, float time, Action? onComplete = null)
    {
        if (!trans.Alive())
        {
            onComplete?.Invoke();
            return default;
        }
        Vector3 p = trans!.localPosition;
        return Move(trans, new Vector3(p.x, y, p.z), time, onComplete);
    }

    private Tween Move(Transform trans, Vector3 destination, float time, Action? onComplete)
    {
        if (time < 0f)
        {
            onComplete?.Invoke();
            return default;
        }
        if (time == 0f)
        {
            trans.localPosition = destination;
            onComplete?.Invoke();
            return default;
        }
        Job j = Take(Kind.Move, time, onComplete);
        j.trans = trans;
        j.from = trans.localPosition;
        j.to = destination;
        return Begin(j);
    }

    private Job Take(Kind kind, float time, Action? onComplete)
    {
        Job j = free.Count > 0 ? free.Pop() : new Job();
        j.kind = kind;
        j.time = time;
        j.onComplete = onComplete;
        j.startTime = Time.timeAsDouble;
        return j;
    }

    private Tween Begin(Job j)
    {
        if (!Advance(j))
        {
            Release(j);
            return default;
        }
        if (++lastId == 0) lastId = 1;
        j.id = lastId;
        jobs.Add(j);
        if (stepper is null || stepper.isDone) stepper = StartCoroutine(StepAtEndOfFrames());
        return new Tween(j.id);
    }

    private IEnumerator StepAtEndOfFrames()
    {
        while (true)
        {
            yield return endOfFrame;
            // Tweens asked for by a callback of this step take their next step at the next frame's end.
            int count = jobs.Count;
            stepping = true;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    Job j = jobs[i];
                    if (j.id != 0 && !Advance(j)) j.id = 0;
                }
            }
            finally
            {
                stepping = false;
            }
            Compact();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < jobs.Count; i++)
        {
            Job j = jobs[i];
            if (j.id != 0) jobs[kept++] = j;
            else Release(j);
        }
        jobs.RemoveRange(kept, jobs.Count - kept);
    }

    /// <summary>One step: the value in between, or the destination and the callback; false once it is over.</summary>
    private static bool Advance(Job j)
    {
        bool alive = j.kind == Kind.Alpha ? j.render.Alive() : j.trans.Alive();
        double elapsed = Time.timeAsDouble - j.startTime;
        if (TweenMath.KeepsGoing(elapsed, j.time, stopped, alive))
        {
            float t = TweenMath.Fraction(elapsed, j.time);
            switch (j.kind)
            {
                case Kind.Alpha: j.render!.color = TweenMath.Lerp(j.colorFrom, j.colorTo, t); break;
                case Kind.Scale: j.trans!.localScale = TweenMath.Lerp(j.from, j.to, t); break;
                default: j.trans!.localPosition = TweenMath.Lerp(j.from, j.to, t); break;
            }
            return true;
        }
        if (!alive) return false;
        switch (j.kind)
        {
            case Kind.Alpha: j.render!.color = j.colorTo; break;
            case Kind.Scale: j.trans!.localScale = j.to; break;
            default: j.trans!.localPosition = j.to; break;
        }
        j.onComplete?.Invoke();
        return false;
    }

    private void Release(Job j)
    {
        j.id = 0;
        j.render = null;
        j.trans = null;
        j.onComplete = null;
        free.Push(j);
    }

    /// <summary>Forgets the animator and the stop request, for tests starting a fresh world.</summary>
    internal static void Forget()
    {
        _instance = null;
        stopped = false;
    }
}
