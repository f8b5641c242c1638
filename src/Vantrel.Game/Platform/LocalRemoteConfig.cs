using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Vantrel.Platform;

/// <summary>
/// Remote configuration from a JSON file (one object of key → value): the one in the data folder if
/// the player or a test put one there, else the values published with the game in the packaged
/// assets. A fetch reads the file: no file at all is the stand-in for no network, a file that does
/// not parse is logged and fails the same way, so the game always falls back to its initial values.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigClient
{
    public const string FileName = "remote_config.json";

    private readonly string path;
    private readonly string? published;
    private Dictionary<string, string> fetched = new();
    private Dictionary<string, string> active = new();
    private Dictionary<string, string> defaults = new();

    public LocalRemoteConfig(string? path = null)
    {
        this.path = path ?? Path.Combine(Application.persistentDataPath, FileName);
        // A file chosen by the caller stands alone; the default one falls back to what the game ships with.
        published = path is null ? Path.Combine(Application.packagedAssetsPath, FileName) : null;
    }

    public DependencyStatus status { get; set; } = DependencyStatus.Available;

    public void CheckDependencies(Action<DependencyStatus> done)
    {
        DependencyStatus now = status;
        PlatformQueue.Post(() => done(now));
    }

    public void SetDefaults(IReadOnlyDictionary<string, string> values, Action done)
    {
        defaults = new Dictionary<string, string>(values);
        PlatformQueue.Post(done);
    }

    public void Fetch(TimeSpan cacheLifetime, Action<bool> done)
    {
        bool ok = TryRead(out Dictionary<string, string> values);
        if (ok) fetched = values;
        PlatformQueue.Post(() => done(ok));
    }

    public void Activate(Action<bool> done)
    {
        active = new Dictionary<string, string>(fetched);
        PlatformQueue.Post(() => done(true));
    }

    public string GetString(string key) => Lookup(key) ?? "";

    public bool GetBool(string key) => bool.TryParse(Lookup(key), out bool b) && b;

    public long GetLong(string key) =>
        long.TryParse(Lookup(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0L;

    private string? Lookup(string key) =>
        active.TryGetValue(key, out string? v) ? v : defaults.TryGetValue(key, out string? d) ? d : null;

    private bool TryRead(out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>();
        string text;
        try
        {
            string? source = File.Exists(path) ? path : published is not null && File.Exists(published) ? published : null;
            if (source is null) return false;
            text = File.ReadAllText(source);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Remote config file could not be read: {ex.Message}");
            return false;
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"Remote config file {path} is not a JSON object; ignored.");
                return false;
            }
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                string? value = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => null,
                };
                if (value is not null) values[p.Name] = value;
            }
            return true;
        }
        catch (JsonException ex)
        {
            Debug.LogError($"Remote config file {path} is not valid JSON ({ex.Message}); ignored.");
            return false;
        }
    }
}
