using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fletchwood.Engine;

/// <summary>
/// The JSON form of plain records: one object per record, its public instance fields as members in
/// declaration order (no properties, no extra members), numbers as JSON numbers, lists as arrays.
/// </summary>
public static class JsonUtility
{
    private static IJsonTypeInfoResolver? _compiledForms;
    private static JsonSerializerOptions Lenient = Create(strict: false, indented: false);
    private static JsonSerializerOptions LenientIndented = Create(strict: false, indented: true);
    private static JsonSerializerOptions Strict = Create(strict: true, indented: false);

    /// <summary>
    /// Reads and writes the records <paramref name="forms"/> knows (a context generated when the game is built,
    /// with fields included) by its forms, and every other record as before (all of them, with null). A first
    /// read then does not wait for the forms to be worked out by reflection, which takes a good part of a frame.
    /// </summary>
    public static void UseCompiledForms(IJsonTypeInfoResolver? forms)
    {
        _compiledForms = forms;
        Lenient = Create(strict: false, indented: false);
        LenientIndented = Create(strict: false, indented: true);
        Strict = Create(strict: true, indented: false);
    }

    private static JsonSerializerOptions Create(bool strict, bool indented)
    {
        var reflected = new DefaultJsonTypeInfoResolver();
        reflected.Modifiers.Add(FieldsOnly);
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            TypeInfoResolver = _compiledForms is null ? reflected : JsonTypeInfoResolver.Combine(_compiledForms, reflected),
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = strict ? JsonUnmappedMemberHandling.Disallow : JsonUnmappedMemberHandling.Skip,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
    }

    // Records are plain field bags: drop properties so the form is exactly the fields, in declaration order.
    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not System.Reflection.FieldInfo)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    public static string ToJson(object record, bool prettyPrint = false) =>
        JsonSerializer.Serialize(record, record.GetType(), prettyPrint ? LenientIndented : Lenient);

    /// <summary>Reads a record; members the record lacks are ignored, fields the text lacks keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Lenient)
        ?? throw new JsonException($"The text holds null, not a {typeof(T).Name}.");

    /// <summary>Reads a record and fails on any member the record does not declare (for checking shipped data).</summary>
    public static T FromJsonStrict<T>(string json) => JsonSerializer.Deserialize<T>(json, Strict)
        ?? throw new JsonException($"The text holds null, not a {typeof(T).Name}.");
}
