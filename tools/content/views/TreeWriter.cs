/*
 * Converts a finished node tree into TreeData, recursively from the root. For each component it
 * goes through the settings of its class and passes the values that were given to Write, which
 * picks a form by the setting's type and calls itself for list elements, record fields and
 * constructor arguments. References become child indices, so the tree must be complete and its
 * order final before writing starts. Each setting has a guard of its own, and a failure inside a
 * nested value gives up that whole setting.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanfan.Content.Views;

/// <summary>Turns unfolded nodes into the data that the engine reads, checking each value against its setting.</summary>
internal sealed class TreeWriter(ContentBuild build, Theme theme)
{
    /// <summary>A node has a rectangle if it asks for one, draws in one, or is part of an interface.</summary>
    public TreeData Write(NodeDraft node, bool inInterface)
    {
        // The result is handed to the children as their inInterface, so it spreads downwards: a
        // graphic in a scene gives rectangles to children without a position too, and a node with
        // only a position and no graphic ends the interface for those below it.
        var hasRect = node.Placement.HasRect
            || (inInterface && !node.Placement.HasPosition)
            || node.Components.Any(component => component.Type.IsAssignableTo(typeof(Graphic)));
        var data = new TreeData
        {
            Name = node.Name,
            Tag = node.Tag,
            Inactive = !node.IsActive,
            Components = [.. node.Components.Select(component => Write(component, node))],
            Children = [.. node.Children.Select(child => Write(child, hasRect))],
        };
        node.Placement.WriteTo(data, hasRect);
        return data;
    }

    private static JsonNode? WritePlain(Yaml value, Type type)
    {
        // Enums come first because their type code is that of the underlying integer. Several
        // names are combined as flags: values 1 and 4 give 5.
        if (type.IsEnum)
            return value.OneOrMany.Aggregate(0L, (flags, name) => flags | System.Convert.ToInt64(name.Enum(type)));

        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => value.Text,
            TypeCode.Char => value.Text.Length == 1 ? value.Text : throw value.Error("Expected one character."),
            TypeCode.Boolean => value.Bool(),
            TypeCode.Single => value.Float(),
            TypeCode.Double => value.Number<double>(),
            TypeCode.Byte => value.Number<byte>(),
            TypeCode.UInt32 => value.Number<uint>(),
            TypeCode.Int64 => value.Long(),
            TypeCode.UInt64 => value.Number<ulong>(),
            _ => value.Int(),
        };
    }

    private static JsonArray WriteReference(Yaml path, Type type, NodeDraft from)
    {
        var target = from.Follow(path.Text, path.Place);
        var wantsComponent = type != typeof(Node) && type != typeof(NodeRect);
        if (wantsComponent && !target.Components.Any(component => component.Type.IsAssignableTo(type)))
            throw path.Error($"\"{target.Name}\" has no {type.Name}.");

        // [0, 2] means the third child of the root's first child; the root itself gives an empty
        // array.
        return [.. target.Indices.Select(index => (JsonNode)index)];
    }

    private static JsonArray Numbers(params float[] numbers) => [.. numbers.Select(number => (JsonNode)number)];

    private ComponentData Write(ComponentDraft component, NodeDraft node)
    {
        var settings = new JsonObject();
        foreach (var setting in Setting.Of(component.Type))
        {
            if (component.Values.TryGetValue(setting.Name, out var value))
                build.Guard(() => settings[setting.Name] = Write(value, setting.Type, node));
        }

        // Checked once all layers are laid, so a small size that a later layer has replaced does
        // no harm.
        build.Guard(() => Legibility.Check(component));
        return new ComponentData(component.Type.Assembly.GetName().Name!, component.Type.FullName!, settings);
    }

    private JsonNode? Write(Yaml value, Type declared, NodeDraft node)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        var shape = SettingShapes.Of(type);
        // Nullable values and reference types can be null, but an empty string stays text and an
        // empty list goes on to the list branch.
        var mayBeNull = type != declared || (!type.IsValueType && type != typeof(string) && shape != SettingShape.List);
        if (value.IsEmpty && mayBeNull)
            return null;

        switch (shape)
        {
            case SettingShape.Plain:
                return WritePlain(value, type);
            case SettingShape.Asset:
                build.Require(value.Text, AssetLoader.ForType(type)!.Kind, value.Place);
                return value.Text;
            case SettingShape.Reference:
                return WriteReference(value, type, node);
            case SettingShape.List:
                var elementType = SettingShapes.ElementOf(type)!;
                return new JsonArray([.. value.OneOrMany.Select(item => Write(item, elementType, node))]);
            case SettingShape.Record:
                return WriteRecord(value, type, node);
            case SettingShape.Tuple:
                return WriteTuple(value, type, node);
            default:
                throw value.Error($"A view cannot set a {type.Name}.");
        }
    }

    private JsonObject WriteRecord(Yaml value, Type type, NodeDraft node)
    {
        var record = new JsonObject();
        foreach (var field in value.Fields)
        {
            var setting = ComponentTypes.NeedSetting(type, field);
            record[setting.Name] = Write(field.Value, setting.Type, node);
        }

        return record;
    }

    /// <summary>The arguments of a constructor: in order, by name, or one value (or pair) that is repeated.</summary>
    private JsonArray WriteTuple(Yaml value, Type type, NodeDraft node)
    {
        // Colours go through the theme, so that its names and the opacity suffix work, and end as
        // four numbers.
        if (type == typeof(Color))
        {
            var color = theme.Color(value);
            return Numbers(color.R, color.G, color.B, color.A);
        }

        var parameters = SettingShapes.ConstructorOf(type)!.GetParameters();
        if (value.IsMap)
        {
            value.Allow([.. parameters.Select(NameOf)]);
            return [.. parameters.Select(parameter => Argument(parameter, value[NameOf(parameter)]))];
        }

        var items = value.OneOrMany;
        // Repetition needs parameters of one type. For four of them, 5 gives 5, 5, 5, 5 and [8, 4]
        // gives 8, 4, 8, 4; two values for three parameters are not repeated. The count is then 1
        // or 2, so the remainder below cannot divide by zero.
        var repeats = parameters.All(parameter => parameter.ParameterType == parameters[0].ParameterType)
            && (items.Count, parameters.Length) is (1, _) or (2, 4);
        // Extra values would otherwise be dropped unnoticed.
        if (items.Count > parameters.Length)
            throw Mismatch();

        return [.. parameters.Select((parameter, i) =>
            Argument(parameter, items.ElementAtOrDefault(repeats ? i % items.Count : i)))];

        // Missing arguments take the constructor's default. Without one, only the map form fills
        // in 0 for floats: with x, y and z, {y: 2} gives 0, 2, 0, but [0, 2] is an error.
        JsonNode? Argument(ParameterInfo parameter, Yaml? given) => given switch
        {
            not null => Write(given, parameter.ParameterType, node),
            null when parameter.HasDefaultValue => JsonSerializer.SerializeToNode(parameter.DefaultValue),
            null when value.IsMap && parameter.ParameterType == typeof(float) => 0,
            null => throw Mismatch(),
        };

        ContentException Mismatch() => value.Error($"Expected [{string.Join(", ", parameters.Select(NameOf))}].");

        static string NameOf(ParameterInfo parameter) => JsonNamingPolicy.CamelCase.ConvertName(parameter.Name!);
    }
}
