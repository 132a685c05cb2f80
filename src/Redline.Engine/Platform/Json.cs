using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Redline.Engine.Platform;

/// <summary>
/// Object ↔ JSON over public fields (properties are not data). The same object always gives the same
/// text, field order included, so a hash of the output is stable.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = Build(indented: false);
    private static readonly JsonSerializerOptions Indented = Build(indented: true);

    public static string ToJson(object value, bool prettyPrint = false) =>
        JsonSerializer.Serialize(value, value.GetType(), prettyPrint ? Indented : Compact);

    /// <exception cref="JsonException">The text is not valid JSON for <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("The JSON text is null");

    public static bool TryFromJson<T>(string json, out T? value, out string? error)
    {
        try
        {
            value = FromJson<T>(json);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Sets the fields named in <paramref name="json"/> on <paramref name="target"/>; others keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        Type type = target.GetType();
        object source = JsonSerializer.Deserialize(json, type, Compact) ?? throw new JsonException("The JSON text is null");
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) return;
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            FieldInfo? field = type.GetField(property.Name, BindingFlags.Instance | BindingFlags.Public);
            if (field is not null && !field.IsInitOnly) field.SetValue(target, field.GetValue(source));
        }
    }

    private static JsonSerializerOptions Build(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
        }
    }
}
