using System.IO;
using System.Text.Json;

namespace Vantrel.Platform;

/// <summary>Analytics kept on the device: one JSON object per line, appended to a file in the data folder.</summary>
public sealed class LocalAnalytics : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private bool collecting;

    public LocalAnalytics(string? path = null) => this.path = path ?? Path.Combine(Application.persistentDataPath, FileName);

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (!collecting) return;
        var fields = new Dictionary<string, string>();
        foreach (KeyValuePair<string, string> p in parameters) fields[p.Key] = p.Value;
        string line = JsonSerializer.Serialize(new Dictionary<string, object> { ["event"] = name, ["params"] = fields });
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Analytics must never cost the player anything; the line is lost, the game goes on.
            Debug.LogError($"Analytics event '{name}' could not be written: {ex.Message}");
        }
    }
}
