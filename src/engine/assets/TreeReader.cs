/*
 * Turns compiled bytes into nodes in two passes over one tree. Build walks the data depth first,
 * creating nodes and components and queuing each component with its JSON values. Apply then fills
 * the queued components, with Convert choosing by shape how each value is made and calling itself
 * for lists, tuples and records. Assets met on the way are loaded through the stage's store within
 * the same call.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanfan.Engine;

/// <summary>Builds the dormant tree of nodes that a compiled template or scene describes.</summary>
internal sealed class TreeReader
{
    private readonly AssetStore store = Stage.Current.Get<AssetStore>();
    private readonly List<(Component Component, JsonObject Settings)> unset = [];
    private readonly Node root;

    private TreeReader(TreeData data)
    {
        root = Node.CreateDormant(data.Name);
        Build(root, data);

        // Settings come last, since they may refer to any node of the tree.
        foreach (var (component, settings) in unset)
            Apply(component, settings);
    }

    public static Node Read(byte[] data) => new TreeReader(TreeData.FromBytes(data)).root;

    private static void Place(Node node, TreeData data)
    {
        if (data.Position is { } position)
            node.LocalPosition = new Vector3(position);

        if (data.Rotation is { } rotation)
            node.LocalEulerAngles = new Vector3(rotation);

        if (data.Scale is { } scale)
            node.LocalScale = new Vector3(scale);

        // The array holds five pairs, so Pair(3), the anchored position, reads items 6 and 7.
        // Fewer than ten numbers make it throw.
        if (data.Rect is { } rect)
        {
            node.Rect.Pivot = Pair(2);
            node.Rect.Set(Pair(0), Pair(1), Pair(3), Pair(4));

            Vector2 Pair(int index) => new(rect.AsSpan(index * 2));
        }
    }

    private void Build(Node node, TreeData data)
    {
        node.Tag = data.Tag ?? "";
        node.SetActive(!data.Inactive);
        Place(node, data);

        // The component exists from here on but keeps its defaults until the whole tree is built.
        foreach (var component in data.Components)
            unset.Add((node.Add(TypeOf(component)), component.Settings));

        // The parent is passed to the constructor, so children are attached in data order, which
        // the index paths read by Follow depend on.
        foreach (var child in data.Children)
            Build(new Node(child.Name, node), child);
    }

    private Type TypeOf(ComponentData component)
    {
        // A type name that the engine has wins, whatever assembly the data names. Others come from
        // the store's load context, and a missing class throws.
        var engine = typeof(Node).Assembly;
        var assembly = engine.GetType(component.Type) is null
            ? store.Code.LoadFromAssemblyName(new AssemblyName(component.Assembly))
            : engine;
        return assembly.GetType(component.Type, throwOnError: true)!;
    }

    private object Apply(object owner, JsonObject values)
    {
        // Driven by the class and not by the JSON: a setting absent from the data keeps its
        // default, an explicit null is assigned, and names that the class lacks are ignored.
        foreach (var setting in Setting.Of(owner.GetType()))
        {
            if (values.TryGetPropertyValue(setting.Name, out var value))
                setting.Set(owner, Convert(value, setting.Type));
        }

        return owner;
    }

    private object? Convert(JsonNode? value, Type declared)
    {
        if (value is null)
            return null;

        // An int? is converted as an int, since null has been dealt with above.
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        return SettingShapes.Of(type) switch
        {
            SettingShape.Plain => ConvertPlain(value, type),
            SettingShape.Asset => store.Get(value.GetValue<string>(), type),
            SettingShape.Reference => Follow(value.AsArray(), type),
            SettingShape.List => ConvertList(value.AsArray(), type),
            SettingShape.Record => Apply(Activator.CreateInstance(type)!, value.AsObject()),
            SettingShape.Tuple => ConvertTuple(value.AsArray(), SettingShapes.ConstructorOf(type)!),
            _ => throw new InvalidDataException($"A template cannot hold a {type.Name}."),
        };
    }

    /// <summary>
    /// Numbers, flags, texts and members of enumerations straight from the value. The serializer would build its
    /// description of each type by reflection the first time it meets it, which a screen's first opening would wait
    /// for; it still takes what is not plainly one of these.
    /// </summary>
    private static object? ConvertPlain(JsonNode value, Type type)
    {
        if (value is not JsonValue plain)
            return value.Deserialize(type);

        // A member stored as a number is converted directly; one stored as text goes to the
        // serializer.
        if (type.IsEnum)
            return plain.TryGetValue<long>(out var member) ? Enum.ToObject(type, member) : value.Deserialize(type);

        return Type.GetTypeCode(type) switch
        {
            TypeCode.String when plain.TryGetValue<string>(out var text) => text,
            TypeCode.Boolean when plain.TryGetValue<bool>(out var flag) => flag,
            TypeCode.Int32 when plain.TryGetValue<int>(out var number) => number,
            TypeCode.Single when plain.TryGetValue<float>(out var single) => single,
            TypeCode.Double when plain.TryGetValue<double>(out var real) => real,
            _ => value.Deserialize(type),
        };
    }

    private object Follow(JsonArray indices, Type type)
    {
        // Starts at the root and takes one child per index: [2, 0] is the first child of the
        // root's third child, and an empty array is the root itself.
        var node = indices.Aggregate(root, (parent, index) => parent.Child(index!.GetValue<int>()));
        if (type == typeof(Node))
            return node;

        // The first component that fits wins, subclasses and interface implementers included; if
        // none fits, First throws.
        return type == typeof(NodeRect) ? node.Rect : node.GetAll<Component>().First(type.IsInstanceOfType);
    }

    private object ConvertList(JsonArray values, Type type)
    {
        var elementType = SettingShapes.ElementOf(type)!;
        var array = Array.CreateInstance(elementType, values.Count);
        for (var i = 0; i < values.Count; i++)
            array.SetValue(Convert(values[i], elementType), i);

        // An array serves for array types and for interfaces it implements, such as IReadOnlyList.
        // A List is constructed from it, and the brackets pass the array as one argument instead
        // of spreading its elements.
        return type.IsInstanceOfType(array) ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    /// <summary>
    /// Values match parameters by position, so their order must be that of the constructor with the
    /// most parameters. Too few values throw.
    /// </summary>
    private object ConvertTuple(JsonArray values, ConstructorInfo constructor) => constructor.Invoke(
        [.. constructor.GetParameters().Select((parameter, i) => Convert(values[i], parameter.ParameterType))]);
}
