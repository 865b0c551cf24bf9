using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Lumeria;

public static partial class Utils
{
    // Public fields and properties, as the library's records are plain classes of public fields.
    static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    /// <summary>A deep copy through a JSON round trip in memory; null stays null.</summary>
    public static T? DeepClone<T>(T? src)
    {
        if (src is null) return default;
        var json = JsonSerializer.SerializeToUtf8Bytes(src, src.GetType(), jsonOptions);
        return (T?)JsonSerializer.Deserialize(json, src.GetType(), jsonOptions);
    }

    /// <summary>Writes <paramref name="data"/> as JSON to the file (created or overwritten); answers the data.</summary>
    public static T Serialize<T>(string filename, T data)
    {
        File.WriteAllText(filename, JsonSerializer.Serialize(data, jsonOptions));
        return data;
    }

    public static T? Deserialize<T>(string filename) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(filename), jsonOptions);

    /// <summary>
    /// Copies the public fields declared by <paramref name="src"/>'s own type into the existing
    /// <paramref name="dst"/>: values, texts and sprites directly; arrays and lists element by
    /// element into <paramref name="dst"/>'s own containers; other objects deep into
    /// <paramref name="dst"/>'s objects, made where missing. Absent values and fields of an
    /// excluded type are skipped; other generic types are left alone. Errors reach the caller.
    /// </summary>
    public static void DeepCopy(object src, object dst, params Type[] excluded_types)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var field in src.GetType().GetFields(declared))
        {
            // Constants and class-wide read-only fields cannot take a value.
            if (field.IsLiteral || (field.IsStatic && field.IsInitOnly)) continue;
            var v = field.GetValue(src);
            if (v == null || excluded_types.Contains(v.GetType())) continue;
            var type = v.GetType();
            object? copy;
            if (type.IsValueType || v is Sprite) copy = v;
            else if (v is string text) copy = DeepClone(text);
            else if (v is Array array)
            {
                CopyArray(array, (Array)field.GetValue(dst)!, excluded_types);
                continue;
            }
            else if (type.IsGenericType)
            {
                if (type.GetGenericTypeDefinition() == typeof(List<>)) CopyList((IList)v, (IList)field.GetValue(dst)!, excluded_types);
                continue;
            }
            else
            {
                copy = field.GetValue(dst) ?? Activator.CreateInstance(type)!;
                DeepCopy(v, copy, excluded_types);
            }
            field.SetValue(dst, copy);
        }
    }

    static bool IsPlain(object v) => v.GetType().IsValueType || v is string || v is Sprite;

    // Present source elements fill the target from its start; absent ones take no place.
    static void CopyArray(Array src, Array dst, Type[] excluded)
    {
        int at = 0;
        foreach (var e in src)
        {
            if (e == null) continue;
            if (IsPlain(e)) dst.SetValue(e, at);
            else
            {
                var target = dst.GetValue(at) ?? Activator.CreateInstance(e.GetType())!;
                DeepCopy(e, target, excluded);
                dst.SetValue(target, at);
            }
            at++;
        }
    }

    static void CopyList(IList src, IList dst, Type[] excluded)
    {
        while (dst.Count > src.Count) dst.RemoveAt(dst.Count - 1);
        for (int i = dst.Count; i < src.Count; i++)
            dst.Add(src[i] is { } e && !IsPlain(e) ? Activator.CreateInstance(e.GetType()) : src[i]);
        for (int i = 0; i < src.Count; i++)
        {
            var e = src[i];
            if (e == null || IsPlain(e)) dst[i] = e;
            else
            {
                var target = dst[i] ?? Activator.CreateInstance(e.GetType())!;
                DeepCopy(e, target, excluded);
                dst[i] = target;
            }
        }
    }

    /// <summary>Hooks for the library's data record, which holds nothing to carry over.</summary>
    public static void ExportData(Data data) { }

    public static void ImportData(Data data) { }
}
