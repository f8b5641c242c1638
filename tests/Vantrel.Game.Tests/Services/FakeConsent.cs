/*
 * Answers consent requests through PlatformQueue with whatever its public fields hold.
 */
using System;
using Vantrel.Platform;

namespace Vantrel.Game.Tests.Services;

internal sealed class FakeConsent : IConsentClient
{
    public string? updateError;
    public string? formError;
    public bool canRequestAds = true;
    public int formRequests;

    /// <summary>
    /// The error is read when the queue runs, so a value set after the call still counts.
    /// </summary>
    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> done) => PlatformQueue.Post(() => done(updateError));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done)
    {
        formRequests++;
        PlatformQueue.Post(() => done(formError));
    }

    public bool CanRequestAds() => canRequestAds;
}
