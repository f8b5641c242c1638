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
        var badKeys = new List<string>();
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            // Editors on some systems put a byte-order mark in front; it is not part of the JSON.
            ReadOnlyMemory<byte> json = bytes.AsMemory();
            if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the store is not a JSON object");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: result[p.Name] = p.Value.GetString() ?? ""; break;
                    case JsonValueKind.Number: result[p.Name] = p.Value.GetRawText(); break;
                    // One value of the wrong kind costs only its own key: the rest of the player's
                    // progress is still good and must not be overwritten by defaults.
                    default: badKeys.Add($"'{p.Name}' holds {p.Value.ValueKind}"); break;
                }
            }
        }
        // GetString throws InvalidOperationException on bytes that are not UTF-8 inside a string.
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or InvalidOperationException)
        {
            KeepAside(path, ex.Message);
            return new SortedDictionary<string, string>(StringComparer.Ordinal);
        }
        if (badKeys.Count > 0)
        {
            string? copy = CopyAside(path);
            Debug.LogError($"PlayerPrefs: '{path}': {string.Join(", ", badKeys)}, not a string; "
                + (copy is null ? "" : $"kept a copy as '{copy}'; ") + "those keys start from their defaults, the others are kept");
        }
        return result;
    }

    /// <summary>
    /// Keeps a copy of the store file as it is on disk, before a save can replace text that could not be
    /// read. Returns the copy's path, or null when there is no file or it could not be copied.
    /// </summary>
    public static string? KeepCopyAside(string why)
    {
        string path = StorePath;
        if (!File.Exists(path)) return null;
        string? copy = CopyAside(path);
        if (copy is not null) Debug.LogWarning($"PlayerPrefs: kept a copy of '{path}' as '{copy}' ({why})");
        return copy;
    }

    private static string? CopyAside(string path)
    {
        string aside = FreeAsidePath(path);
        try
        {
            File.Copy(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: could not keep a copy of '{path}': {ex.Message}");
            return null;
        }
    }

    private static void KeepAside(string path, string why)
    {
        string aside = FreeAsidePath(path);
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

    // An earlier copy may be the only one of an older good store, so a new copy never replaces it.
    private static string FreeAsidePath(string path)
    {
        string first = path + ".corrupt";
        if (!File.Exists(first)) return first;
        for (int n = 2; n < 100; n++)
        {
            string next = first + "." + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(next)) return next;
        }
        return first + ".99";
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
