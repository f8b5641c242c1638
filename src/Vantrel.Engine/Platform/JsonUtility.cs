using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Records to and from JSON: public fields, in declaration order. Fields missing from the text keep
/// the record's defaults; a text that is not valid for the record is reported, never half-applied.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), options);

    /// <summary>Parses <paramref name="json"/>; throws <see cref="JsonException"/> on a bad or wrong-typed text.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        T? value = JsonSerializer.Deserialize<T>(json, options);
        return value ?? throw new JsonException($"'null' is not a {typeof(T).Name}");
    }

    /// <summary>Parses <paramref name="json"/>, or reports why it could not.</summary>
    public static bool TryFromJson<T>(string? json, out T value, out string error) where T : new()
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            value = new T();
            error = "empty text";
            return false;
        }
        try
        {
            value = FromJson<T>(json);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = new T();
            error = ex.Message;
            return false;
        }
    }
}
