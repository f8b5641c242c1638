namespace Vantrel.Platform;

/// <summary>The remote configuration service, as the game uses it. Completions come on the main thread.</summary>
public interface IRemoteConfigClient
{
    void CheckDependencies(Action<DependencyStatus> done);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Asks for fresh values; <paramref name="done"/> gets true when they arrived.</summary>
    void Fetch(TimeSpan cacheLifetime, Action<bool> done);

    /// <summary>Makes the fetched values the active ones; <paramref name="done"/> gets true on success.</summary>
    void Activate(Action<bool> done);

    string GetString(string key);

    bool GetBool(string key);

    long GetLong(string key);
}
