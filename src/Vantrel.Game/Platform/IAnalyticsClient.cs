namespace Vantrel.Platform;

/// <summary>The analytics service: named events with text parameters.</summary>
public interface IAnalyticsClient
{
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
