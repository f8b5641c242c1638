namespace Vantrel;

/// <summary>The one way the saved records reach the preferences store: JSON of their fields under a fixed key.</summary>
internal static class RecordStore
{
    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none or its text is not a
    /// record at all. Whatever can be read is kept: a field that cannot falls back to its default alone.
    /// Either way a copy of the store is kept aside first, since the next save replaces the text.
    /// </summary>
    internal static T? Load<T>(string key) where T : class, new()
    {
        if (!PlayerPrefs.HasKey(key)) return null;
        string text = PlayerPrefs.GetString(key);
        var problems = new List<string>();
        bool read = JsonUtility.TryFromJsonByField(text, out T record, problems);
        if (problems.Count == 0) return record;
        string what = string.Join("; ", problems);
        PlayerPrefs.KeepCopyAside($"'{key}' could not be read whole");
        if (!read)
        {
            Debug.LogError($"{typeof(T).Name}: the text stored under '{key}' could not be read ({what}); using the defaults");
            return null;
        }
        Debug.LogError($"{typeof(T).Name}: parts of the text stored under '{key}' could not be read ({what}); those fields use their defaults");
        return record;
    }

    /// <summary>Writes the record under <paramref name="key"/> and flushes the store at once.</summary>
    internal static void Save(string key, object record)
    {
        PlayerPrefs.SetString(key, JsonUtility.ToJson(record));
        PlayerPrefs.Save();
    }
}
