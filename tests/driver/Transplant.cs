/*
 * Walks an object graph by reflection and rebuilds it with the destination's types. Carry comes
 * first and fills a map from each source to its copy; CarryBack then needs that same instance, as
 * it reverses the map to overwrite the sources. Types and methods are paired by metadata token,
 * which holds only while both contexts load the same build of an assembly.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Lanfan.Driver;

/// <summary>
/// Carries a script, with the variables that it has captured, into another load context. Objects whose type exists
/// once in each context are copied field by field; all others are shared.
/// </summary>
internal sealed class Transplant(AssemblyLoadContext destination)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The cast needs a T that both contexts share; otherwise the copy is of another type and it
    /// throws.
    /// </summary>
    public T Carry<T>(T value)
        where T : class => (T)CopyOf(value)!;

    /// <summary>Writes what has become of the copies back into the objects that they were made from.</summary>
    public void CarryBack(AssemblyLoadContext origin)
    {
        var back = new Transplant(origin);
        // The whole map is reversed before any contents move, so that a reference to a copy leads
        // back to its source and not to a new object.
        foreach (var (source, copy) in copies)
            back.copies[copy] = source;

        foreach (var (source, copy) in copies)
            back.CopyContents(copy, source);
    }

    public Type Counterpart(Type type)
    {
        if (type.IsSZArray)
            return Counterpart(type.GetElementType()!).MakeArrayType();

        if (type.IsConstructedGenericType)
        {
            // List<Foo> becomes the shared List<> over the other context's Foo, a different type,
            // so such lists are copied too.
            Type[] arguments = [.. type.GenericTypeArguments.Select(Counterpart)];
            return Counterpart(type.GetGenericTypeDefinition()).MakeGenericType(arguments);
        }

        var assembly = destination.LoadFromAssemblyName(type.Assembly.GetName());
        return assembly == type.Assembly ? type : assembly.ManifestModule.ResolveType(type.MetadataToken);
    }

    private MethodInfo Counterpart(MethodInfo method)
    {
        var twin = Counterpart(method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod
            ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Counterpart)])
            : twin;
    }

    private object? CopyOf(object? value)
    {
        if (value is null)
            return null;

        if (copies.TryGetValue(value, out var known))
            return known;

        var type = Counterpart(value.GetType());
        // Rebuilt from method and target, as a delegate's own fields hold runtime pointers.
        if (value is Delegate callback)
            return Counterpart(callback.Method).CreateDelegate(type, CopyOf(callback.Target));

        // A shared object is not searched for things to copy inside it.
        if (type == value.GetType())
            return value;

        var copy = value is Array array
            ? Array.CreateInstanceFromArrayType(type, array.Length)
            : RuntimeHelpers.GetUninitializedObject(type);
        // Recorded before its contents are copied, or a cycle would recurse without end.
        copies[value] = copy;
        CopyContents(value, copy);
        return copy;
    }

    private void CopyContents(object source, object target)
    {
        if (source is Array array)
        {
            for (var i = 0; i < array.Length; i++)
                ((Array)target).SetValue(CopyOf(array.GetValue(i)), i);

            return;
        }

        foreach (var (from, to) in FieldsOf(source.GetType()).Zip(FieldsOf(target.GetType())))
            to.SetValue(target, CopyOf(from.GetValue(source)));
    }

    /// <summary>
    /// Reflection omits the private fields of base types, hence the climb; sorting by token makes
    /// both sides pair up in Zip.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : type.GetFields(Declared).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));
}
