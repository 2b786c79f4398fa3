using System.Collections.Concurrent;
using System.Reflection;
using cfg;

namespace Lanfan.Content;

/// <summary>Reads a config record's declaration, the same one from which its reader is generated.</summary>
internal static class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>The record's fields in file order.</summary>
    public static IReadOnlyList<FieldInfo> FieldsOf(Type record) => Cache.GetOrAdd(record, static type =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]);

    public static bool IsRecord(Type type) => type.IsSubclassOf(typeof(BeanBase));

    /// <summary>The element type of a list; null for any other type.</summary>
    public static Type? ElementOf(Type type) => type.IsGenericType ? type.GenericTypeArguments[0] : null;
}
