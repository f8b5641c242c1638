using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Services;
using Vantrel.Game.Tests.Support;
using Vantrel.Platform;
using Vantrel.Scenes;

namespace Vantrel.Game.Tests.Death;

/// <summary>An avatar course with a working ad manager on a fake SDK, and a log of the restart's events in game time.</summary>
internal sealed class DeathWorld : IDisposable
{
    public readonly AvatarCourse c = new();
    public readonly FakeAds sdk = new();
    public readonly List<(string name, bool value, float time)> events = new();
    public AdmobManager? ads;

    public DeathWorld(bool withAds = true)
    {
        ServicePlatform.Reset();
        AdmobManager.Forget();
        if (withAds)
        {
            ServicePlatform.ads = sdk;
            ServicePlatform.consent = new FakeConsent();
            ads = new GameObject("AdmobManager").AddComponent<AdmobManager>();
            c.Run(10);
        }
        EventConfig.DestroyPlayer += v => events.Add(("DestroyPlayer", v, Time.time));
        EventConfig.Jump += v => events.Add(("Jump", v, Time.time));
        EventConfig.ResetPlayer += v => events.Add(("ResetPlayer", v, Time.time));
    }

    public float? TimeOf(string name, int nth = 0)
    {
        int seen = 0;
        foreach (var e in events)
            if (e.name == name && seen++ == nth) return e.time;
        return null;
    }

    public int Count(string name) => events.FindAll(e => e.name == name).Count;

    public DestroyPlayer Destroyer => GameManager.Instance.destroyPlayers!;

    /// <summary>What the level controller and player controller do between attempts: show the avatar and start the run.</summary>
    public void NextAttempt()
    {
        Destroyer.Activeplayer();
        EventConfig.lateDestroy(true);
        c.Run(1);
    }

    public void Dispose()
    {
        AdmobManager.Forget();
        ServicePlatform.Reset();
        c.Dispose();
    }
}
