namespace Vantrel;

/// <summary>The one way the saved records reach the preferences store: JSON of their fields under a fixed key.</summary>
internal static class RecordStore
{
    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none or its text cannot be
    /// read. A stored text that is not valid for the record is logged and left in the store untouched:
    /// the player keeps playing on defaults and the next save replaces it.
    /// </summary>
    internal static T? Load<T>(string key) where T : class, new()
    {
        if (!PlayerPrefs.HasKey(key)) return null;
        string text = PlayerPrefs.GetString(key);
        if (JsonUtility.TryFromJson(text, out T record, out string error)) return record;
        Debug.LogError($"{typeof(T).Name}: the text stored under '{key}' could not be read ({error}); using the defaults");
        return null;
    }

    /// <summary>Writes the record under <paramref name="key"/> and flushes the store at once.</summary>
    internal static void Save(string key, object record)
    {
        PlayerPrefs.SetString(key, JsonUtility.ToJson(record));
        PlayerPrefs.Save();
    }
}
