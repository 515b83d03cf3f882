using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The JSON form of stored records: public fields only, under their own names in declaration
/// order, compact; a missing text is written as "" and a missing array as [].
/// </summary>
public static class StoredJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepFieldsOnly);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.Strict,
            TypeInfoResolver = resolver,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.MakeReadOnly();
        return options;
    }

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is not FieldInfo field || !field.IsPublic) { info.Properties.RemoveAt(i); continue; }
            p.Order = OrderOf(field);
            var get = p.Get;
            if (get == null) continue;
            if (p.PropertyType == typeof(string)) p.Get = o => get(o) ?? "";
            else if (p.PropertyType.IsArray)
            {
                var empty = Array.CreateInstance(p.PropertyType.GetElementType()!, 0);
                p.Get = o => get(o) ?? empty;
            }
        }
    }

    // Base-class fields first, then the type's own, each in declaration order.
    private static int OrderOf(FieldInfo field)
    {
        int depth = 0;
        for (var t = field.DeclaringType!.BaseType; t != null; t = t.BaseType) depth++;
        var own = field.DeclaringType!.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return depth * 1000 + Array.IndexOf(own, field);
    }

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads text over an existing record: present keys overwrite, absent keys leave the field.</summary>
    public static void Populate(object record, string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("a stored record must be a JSON object");
        var type = record.GetType();
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            var field = type.GetField(prop.Name, BindingFlags.Instance | BindingFlags.Public);
            if (field == null || field.IsInitOnly) continue;
            field.SetValue(record, prop.Value.Deserialize(field.FieldType, Options));
        }
    }
}
