/*
 * Turns objects into JSON text and back by reflection. Both directions first check that the root
 * type is one with fields, then recurse: writing alternates between WriteObject and WriteValue,
 * while ReadValue calls itself for elements and members. Each step picks its branch from the
 * declared type, and both sides take their members from FieldsOf, so the same fields are written
 * and looked up. Writing lists the fields of the runtime type but reading creates the declared
 * type, so members only a subclass has are skipped as unknown on the way back. The field cache is
 * the only state that changes between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stratum.Engine;

/// <summary>
/// Compact JSON of an object's fields: its public instance fields and the ones marked
/// <see cref="SerializedAttribute"/>, base class first, in declaration order; properties are not
/// written, nor fields marked <see cref="NonSerializedAttribute"/> or read-only.
/// Field types: strings, booleans, integers, floats, enums (as their number), arrays and lists,
/// and classes or structs with a parameterless constructor (as nested objects); other collections
/// only when they declare fields of their own. Numbers use the
/// invariant form; non-finite floats are written as "NaN", "Infinity", "-Infinity".
/// Reading ignores unknown members and keeps a field's constructed value when its member is missing.
/// </summary>
public static class JsonUtility
{
    /// <summary>
    /// Counts lists as well as objects: with the root at 0, a list field's elements are at 1 for
    /// the writer, and an object inside that list is written at 2.
    /// </summary>
    const int MaxDepth = 64;

    /// <summary>
    /// Field lists by type, so reflection is done once per type. The arrays are shared between
    /// calls and must not be modified.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsCache = new();
    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        RequireObjectType(obj.GetType());
        using var buffer = new MemoryStream();
        // The writer's using ends before the text is taken: disposing flushes its pending bytes
        // into the buffer. GetBuffer can be longer than what was written, hence the explicit
        // length below.
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
            WriteObject(writer, obj, 0);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads an object of <typeparamref name="T"/>; a text that is no such object throws <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>
    /// Malformed text throws from Parse. A root of null reaches the throw below only for a class;
    /// for a struct ReadValue has already refused it.
    /// </summary>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        RequireObjectType(type);
        using var doc = JsonDocument.Parse(json);
        return ReadValue(doc.RootElement, type, "$", 0)
            ?? throw new JsonException($"JsonUtility: expected an object of {type.Name}, found null");
    }

    /// <summary>
    /// Guards the root only: a list, string or number cannot be the outermost value, though each
    /// may be a field.
    /// </summary>
    static void RequireObjectType(Type type)
    {
        if (!IsObjectType(type)) throw new ArgumentException($"JsonUtility: {type.Name} is not a class or struct with fields.");
    }

    // Other collections only when they keep their content in fields of their own (through the callbacks).
    static bool IsObjectType(Type type) =>
        type != typeof(object) && !type.IsPrimitive && !type.IsEnum && !type.IsArray && !type.IsInterface && !type.IsAbstract &&
        type != typeof(string) && type != typeof(decimal) && !IsList(type) && !typeof(Delegate).IsAssignableFrom(type) &&
        (!typeof(IEnumerable).IsAssignableFrom(type) || FieldsOf(type).Length > 0);

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Walks from the type up to its topmost base, inserting at the front so base fields come
    /// first. DeclaredOnly makes each level give just its own fields, private ones of base classes
    /// included; metadata tokens follow declaration order within a level.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => fieldsCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c != null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType) chain.Insert(0, c);
        return chain
            .SelectMany(c => c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute)) &&
                        (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))))
            .ToArray();
    });

    static void WriteObject(Utf8JsonWriter writer, object obj, int depth)
    {
        if (depth > MaxDepth) throw new JsonException($"JsonUtility: objects nest deeper than {MaxDepth} levels (a cycle?)");
        // Runs before any field is read, so what the callback stores in fields is written. An
        // outer object's callback runs before those of the objects it holds.
        if (obj is ISerializationCallbacks callbacks) callbacks.OnBeforeSerialize();
        writer.WriteStartObject();
        foreach (var field in FieldsOf(obj.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(obj), field.FieldType, field.Name, depth);
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, object? value, Type type, string name, int depth)
    {
        // Null is settled before the type is looked at, so a null field of an unsupported type is
        // written as null rather than throwing.
        if (value == null) { writer.WriteNullValue(); return; }
        if (type == typeof(string)) { writer.WriteStringValue((string)value); return; }
        if (type == typeof(bool)) { writer.WriteBooleanValue((bool)value); return; }
        if (type == typeof(float) || type == typeof(double))
        {
            double d = type == typeof(float) ? (float)value : (double)value;
            // JSON has no number for NaN or the infinities and the writer rejects them, so they go
            // out as strings. Floats keep their own overload: 0.1f is written as 0.1, where its
            // widened double would show 0.10000000149011612.
            if (!double.IsFinite(d)) writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
            else if (type == typeof(float)) writer.WriteNumberValue((float)value);
            else writer.WriteNumberValue(d);
            return;
        }
        if (type.IsEnum) type = Enum.GetUnderlyingType(type);
        // Kept apart from the other integers because values above 9223372036854775807 would
        // overflow ToInt64.
        if (type == typeof(ulong)) { writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture)); return; }
        if (IsInteger(type)) { writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return; }
        if (type.IsArray || IsList(type))
        {
            var element = ElementOf(type);
            writer.WriteStartArray();
            foreach (var item in (IList)value) WriteValue(writer, item, element, name, depth + 1);
            writer.WriteEndArray();
            return;
        }
        if (IsObjectType(type)) { WriteObject(writer, value, depth + 1); return; }
        throw new NotSupportedException($"JsonUtility: the field '{name}' of type {type.Name} cannot be written.");
    }

    static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(sbyte) ||
        t == typeof(uint) || t == typeof(ushort) || t == typeof(byte) || t == typeof(ulong);

    static Type ElementOf(Type listType) => listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments()[0];

    /// <summary>
    /// The path grows with each step, as in $.items[2].name, and serves only the error messages.
    /// </summary>
    static object? ReadValue(JsonElement e, Type type, string path, int depth)
    {
        if (depth > MaxDepth) throw new JsonException($"JsonUtility: {path} nests deeper than {MaxDepth} levels");
        if (e.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw new JsonException($"JsonUtility: {path} is null but {type.Name} needs a value");
            return null;
        }
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(path, "a string", e);
        if (type == typeof(bool))
            return e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Mismatch(path, "true or false", e) };
        if (type == typeof(float) || type == typeof(double))
        {
            if (e.ValueKind == JsonValueKind.Number) return type == typeof(float) ? (object)e.GetSingle() : e.GetDouble();
            if (e.ValueKind == JsonValueKind.String && e.GetString() is "NaN" or "Infinity" or "-Infinity")
            {
                var d = double.Parse(e.GetString()!, CultureInfo.InvariantCulture);
                return type == typeof(float) ? (object)(float)d : d;
            }
            throw Mismatch(path, "a number", e);
        }
        var numeric = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (IsInteger(numeric))
        {
            if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "a whole number", e);
            object n;
            try
            {
                // TryGetInt64 refuses fractions such as 2.5, and ChangeType checks the range: 300
                // for a byte overflows and becomes a mismatch naming Byte.
                n = numeric == typeof(ulong)
                    ? (e.TryGetUInt64(out var u) ? u : throw Mismatch(path, "a whole number", e))
                    : Convert.ChangeType(e.TryGetInt64(out var l) ? l : throw Mismatch(path, "a whole number", e), numeric, CultureInfo.InvariantCulture);
            }
            catch (OverflowException) { throw Mismatch(path, $"a number that fits {numeric.Name}", e); }
            // ToObject accepts numbers that have no named enum member.
            return type.IsEnum ? Enum.ToObject(type, n) : n;
        }
        if (type.IsArray || IsList(type))
        {
            if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
            var element = ElementOf(type);
            // Elements are gathered first because an array needs its length when it is created.
            var items = new List<object?>();
            int i = 0;
            foreach (var item in e.EnumerateArray()) items.Add(ReadValue(item, element, $"{path}[{i++}]", depth + 1));
            if (type.IsArray)
            {
                var array = Array.CreateInstance(element, items.Count);
                for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
                return array;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (IsObjectType(type))
        {
            if (e.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", e);
            // Held as object so that a struct stays in one box: SetValue and the callback then
            // change the instance that is returned, not a copy.
            object obj;
            try { obj = Activator.CreateInstance(type, nonPublic: true)!; }
            catch (MissingMethodException) { throw new NotSupportedException($"JsonUtility: {type.Name} has no parameterless constructor."); }
            foreach (var field in FieldsOf(type))
                if (e.TryGetProperty(field.Name, out var member))
                    field.SetValue(obj, ReadValue(member, field.FieldType, $"{path}.{field.Name}", depth + 1));
            // Runs once this object's fields are set; nested objects have already had their own
            // callback by then.
            if (obj is ISerializationCallbacks callbacks) callbacks.OnAfterDeserialize();
            return obj;
        }
        throw new NotSupportedException($"JsonUtility: {path} of type {type.Name} cannot be read.");
    }

    static JsonException Mismatch(string path, string expected, JsonElement found) =>
        new($"JsonUtility: {path} should be {expected}, found {found.ValueKind}");
}
