using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Platform;

/// <summary>The game's JSON: records to text and back, and a dynamic reader for loose documents.</summary>
/// <remarks>
/// <para>A record is written as its public instance fields, by name, base class first and then in
/// declaration order. Properties are left out of a type that has public fields (unless marked
/// <see cref="JsonIncludeAttribute"/>); a type with no public fields, such as an anonymous object,
/// is written as its public properties. Fields marked <see cref="NonSerializedAttribute"/> or
/// <see cref="JsonIgnoreAttribute"/> are skipped.</para>
/// <para>Integers of any width are written as integers, enums as numbers, floats in their shortest
/// round-trip form (1.5, 0.1), NaN and infinities as the strings "NaN", "Infinity", "-Infinity", and
/// text with only the escapes JSON requires. Reading ignores unknown keys, leaves missing keys at the
/// record's field initialisers and accepts numbers written as strings; names match case-sensitively.</para>
/// </remarks>
public static partial class Json
{
    private static readonly JsonSerializerOptions _compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions _indented = CreateOptions(indented: true);

    /// <summary>
    /// The options behind <see cref="ToJson"/> and <see cref="FromJson{T}"/>, for callers that use
    /// System.Text.Json directly (read-only).
    /// </summary>
    public static JsonSerializerOptions Options => _compact;

    /// <summary><paramref name="value"/> as JSON text, compact unless <paramref name="indented"/>.</summary>
    public static string ToJson(object? value, bool indented = false) =>
        value == null ? "null" : JsonSerializer.Serialize(value, value.GetType(), indented ? _indented : _compact);

    /// <summary>The record written in <paramref name="text"/>.</summary>
    /// <exception cref="JsonException">
    /// The text is malformed, does not fit <typeparamref name="T"/>, or is <c>null</c>.
    /// </exception>
    public static T FromJson<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value = JsonSerializer.Deserialize<T>(text, _compact);
        if (value is null)
            throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");
        return value;
    }

    /// <summary>A dynamic view of <paramref name="text"/>; null when the text is the literal <c>null</c>.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static JsonNode? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonNode.Parse(text);
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.AllowReadingFromString
                | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsInDeclarationOrder } },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var members = info.Properties.ToList();
        members.RemoveAll(m => m.AttributeProvider is FieldInfo f && f.IsDefined(typeof(NonSerializedAttribute)));
        if (members.Any(m => m.AttributeProvider is FieldInfo))
            members.RemoveAll(m => m.AttributeProvider is PropertyInfo p && !p.IsDefined(typeof(JsonIncludeAttribute)));
        info.Properties.Clear();
        foreach (var member in members.OrderBy(Depth).ThenBy(m => (m.AttributeProvider as MemberInfo)?.MetadataToken))
            info.Properties.Add(member);
    }

    private static int Depth(JsonPropertyInfo member)
    {
        int depth = 0;
        var declaring = (member.AttributeProvider as MemberInfo)?.DeclaringType;
        for (var type = declaring?.BaseType; type != null; type = type.BaseType)
            depth++;
        return depth;
    }
}
