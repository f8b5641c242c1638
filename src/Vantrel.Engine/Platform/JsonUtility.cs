using System;
using System.Collections.Generic;
using System.Reflection;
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

    /// <summary>
    /// Parses <paramref name="json"/> field by field: a member that cannot be read (wrong type, bad
    /// number) keeps the field's default and is named in <paramref name="problems"/>, and nested records
    /// and arrays of records are read the same way, entry by entry. False only when the text is not a
    /// JSON object at all.
    /// </summary>
    public static bool TryFromJsonByField<T>(string? json, out T value, List<string> problems) where T : class, new()
    {
        value = new T();
        if (string.IsNullOrWhiteSpace(json))
        {
            problems.Add("empty text");
            return false;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the text is {doc.RootElement.ValueKind}, not an object");
                return false;
            }
            value = (T)ReadRecord(doc.RootElement, typeof(T), "", problems);
            return true;
        }
        catch (JsonException ex)
        {
            problems.Add(ex.Message);
            return false;
        }
    }

    private static object ReadRecord(JsonElement e, Type type, string path, List<string> problems)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!e.TryGetProperty(f.Name, out JsonElement member)) continue;
            string where = path.Length == 0 ? f.Name : path + "." + f.Name;
            if (TryRead(member, f.FieldType, where, problems, out object? v)) f.SetValue(record, v);
        }
        return record;
    }

    private static bool TryRead(JsonElement e, Type type, string where, List<string> problems, out object? value)
    {
        value = null;
        if (type.IsArray && IsRecord(type.GetElementType()!))
        {
            Type item = type.GetElementType()!;
            if (e.ValueKind == JsonValueKind.Null) return true;
            if (e.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{where} is {e.ValueKind}, not a list");
                return false;
            }
            var list = Array.CreateInstance(item, e.GetArrayLength());
            int i = 0;
            foreach (JsonElement entry in e.EnumerateArray())
            {
                string at = $"{where}[{i}]";
                if (entry.ValueKind == JsonValueKind.Object) list.SetValue(ReadRecord(entry, item, at, problems), i);
                else if (entry.ValueKind != JsonValueKind.Null) problems.Add($"{at} is {entry.ValueKind}, not an object");
                i++;
            }
            value = list;
            return true;
        }
        if (IsRecord(type))
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                value = ReadRecord(e, type, where, problems);
                return true;
            }
            problems.Add($"{where} is {e.ValueKind}, not an object");
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize(e, type, options);
            if (value is null && type.IsValueType) throw new JsonException("null");
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            problems.Add($"{where} = {Clip(e.GetRawText())} is not a {type.Name}");
            return false;
        }
    }

    private static bool IsRecord(Type t) => t.IsClass && t != typeof(string) && !t.IsArray;

    private static string Clip(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";
}
