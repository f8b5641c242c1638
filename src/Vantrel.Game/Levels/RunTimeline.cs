using Vantrel.Scenes;

namespace Vantrel.Levels;

/// <summary>
/// Where the avatar is along the course at each moment of a first run, from the level's speed
/// portals: the bridge between music time and blocks. Time 0 is the moment the level starts,
/// when its track starts too.
/// </summary>
public sealed class RunTimeline
{
    /// <summary>The run speed is first written in the run's first physics step, so the avatar moves from the second.</summary>
    public const double StartDelay = 1.0 / 60.0;

    public const int NormalSpeed = 1;

    private readonly List<Leg> legs;

    /// <summary>From <paramref name="x"/> at <paramref name="seconds"/> on, the avatar runs at <paramref name="speed"/> blocks a second.</summary>
    public readonly record struct Leg(double x, double seconds, double speed);

    private RunTimeline(List<Leg> legs) => this.legs = legs;

    public IReadOnlyList<Leg> Legs => legs;

    /// <summary>A speed portal, placed in blocks or at a time (a beat already turned into seconds).</summary>
    public readonly record struct Portal(double? x, double? seconds, int speed);

    /// <summary>
    /// Walks the run portal by portal, always taking the one reached soonest at the speed in force:
    /// a portal placed in time is reached then, whatever lies before it. <paramref name="xs"/> gets
    /// each portal's x. A portal acts as soon as the avatar's probe reaches its face, half a block
    /// before the avatar's centre would.
    /// </summary>
    public static RunTimeline Build(IReadOnlyList<Portal> portals, out double[] xs)
    {
        xs = new double[portals.Count];
        var pending = new List<int>();
        for (int i = 0; i < portals.Count; i++) pending.Add(i);
        var legs = new List<Leg> { new(0, StartDelay, Tuning.RunSpeeds[NormalSpeed]) };
        double reach = AvatarTemplates.PortalReach;
        while (pending.Count > 0)
        {
            Leg now = legs[^1];
            int next = -1;
            double soonest = double.PositiveInfinity, where = 0;
            foreach (int i in pending)
            {
                Portal p = portals[i];
                double x = p.x ?? now.x + (p.seconds!.Value - now.seconds) * now.speed;
                double t = now.seconds + (x - reach - now.x) / now.speed;
                if (t < soonest)
                {
                    (soonest, where, next) = (t, x, i);
                }
            }
            pending.Remove(next);
            xs[next] = where;
            double at = Math.Max(soonest, now.seconds);
            legs.Add(new Leg(now.x + (at - now.seconds) * now.speed, at, Tuning.RunSpeeds[portals[next].speed]));
        }
        return new RunTimeline(legs);
    }

    public static RunTimeline Build(IReadOnlyList<Portal> portals) => Build(portals, out _);

    /// <summary>Where the avatar is <paramref name="seconds"/> into the run (before it moves, the first leg runs backwards).</summary>
    public double XAt(double seconds)
    {
        Leg leg = legs[0];
        foreach (Leg l in legs)
        {
            if (l.seconds > seconds) break;
            leg = l;
        }
        return leg.x + (seconds - leg.seconds) * leg.speed;
    }

    /// <summary>When the avatar reaches <paramref name="x"/>.</summary>
    public double SecondsAt(double x)
    {
        Leg leg = legs[0];
        foreach (Leg l in legs)
        {
            if (l.x > x) break;
            leg = l;
        }
        return leg.seconds + (x - leg.x) / leg.speed;
    }
}
