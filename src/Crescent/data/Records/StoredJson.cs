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

    /// <summary>
    /// Reads text over an existing record: present keys overwrite, absent keys leave the field. Text that is
    /// not JSON throws; a value of the wrong type (also inside a record of an array) is logged and its field
    /// keeps what it held, so one bad value does not cost the rest of the file.
    /// </summary>
    public static void Populate(object record, string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("a stored record must be a JSON object");
        PopulateFrom(record, doc.RootElement);
    }

    private static void PopulateFrom(object record, JsonElement obj)
    {
        var type = record.GetType();
        foreach (var prop in obj.EnumerateObject())
        {
            var field = type.GetField(prop.Name, BindingFlags.Instance | BindingFlags.Public);
            if (field == null || field.IsInitOnly) continue;
            if (TryRead(field.FieldType, prop.Value, out var value)) field.SetValue(record, value);
            else EngineLog.Error(string.Format("stored record {0}: [{1}] holds a value of the wrong type, its default is kept", type.Name, prop.Name));
        }
    }

    private static bool TryRead(Type type, JsonElement value, out object? result)
    {
        try
        {
            result = value.Deserialize(type, Options);
            return true;
        }
        catch (JsonException) { }
        result = null;
        if (IsRecord(type) && value.ValueKind == JsonValueKind.Object)
        {
            result = Activator.CreateInstance(type)!;
            PopulateFrom(result, value);
            return true;
        }
        var element = type.IsArray ? type.GetElementType()! : null;
        if (element == null || !IsRecord(element) || value.ValueKind != JsonValueKind.Array) return false;
        var rows = new List<object?>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Null) rows.Add(null);
            else if (TryRead(element, item, out var row)) rows.Add(row);
            else EngineLog.Error(string.Format("stored record {0}: an entry that is not a record is dropped", element.Name));
        }
        var array = Array.CreateInstance(element, rows.Count);
        for (int i = 0; i < rows.Count; i++) array.SetValue(rows[i], i);
        result = array;
        return true;
    }

    private static bool IsRecord(Type type) =>
        typeof(BaseData).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null;
}
