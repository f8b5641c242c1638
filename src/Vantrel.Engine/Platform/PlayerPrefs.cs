using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Vantrel.Engine.Platform;

/// <summary>
/// String keys and values kept in one JSON file in the data folder. Reads are lazy; <see cref="Save"/>
/// writes only when something changed, through a temporary file that is flushed and renamed over the
/// old one, so a crash leaves either the old store or the new one, never half of one.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static SortedDictionary<string, string>? store;
    private static bool dirty;

    /// <summary>Test hook: runs after the temporary file is written and before it replaces the store.</summary>
    internal static Action<string>? beforeRename;

    internal static string StorePath => Path.Combine(Application.persistentDataPath, FileName);

    private static SortedDictionary<string, string> Store => store ??= Load();

    public static bool HasKey(string key) => Store.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Store.Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        if (Store.Count == 0) return;
        Store.Clear();
        dirty = true;
    }

    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGetValue(key, out string? v) ? v : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGetValue(key, out string? v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)
            ? i
            : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGetValue(key, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (Store.TryGetValue(key, out string? old) && old == value) return;
        Store[key] = value;
        dirty = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Writes the store if it changed. Returns false (and logs) when the disk refused.</summary>
    public static bool Save()
    {
        if (!dirty || store is null) return true;
        string path = StorePath;
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            byte[] bytes = Serialize(store);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(tmp);
            File.Move(tmp, path, overwrite: true);
            dirty = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: could not save '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Forgets the in-memory store (the next read loads from disk again).</summary>
    internal static void Unload()
    {
        store = null;
        dirty = false;
    }

    private static byte[] Serialize(SortedDictionary<string, string> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kv in values) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static SortedDictionary<string, string> Load()
    {
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        string path = StorePath;
        // A leftover temporary file is an interrupted save: the store beside it is the last good one.
        TryDelete(path + ".tmp");
        if (!File.Exists(path)) return result;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            using JsonDocument doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the store is not a JSON object");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                result[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => throw new JsonException($"key '{p.Name}' holds {p.Value.ValueKind}, not a string"),
                };
            }
            return result;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            KeepAside(path, ex.Message);
            return new SortedDictionary<string, string>(StringComparer.Ordinal);
        }
    }

    private static void KeepAside(string path, string why)
    {
        string aside = path + ".corrupt";
        try
        {
            File.Move(path, aside, overwrite: true);
            Debug.LogError($"PlayerPrefs: '{path}' could not be read ({why}); kept it as '{aside}' and started empty");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: '{path}' could not be read ({why}) nor moved aside ({ex.Message}); started empty");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"PlayerPrefs: could not remove '{path}': {ex.Message}");
        }
    }
}
