using System.Collections.Concurrent;
using System.Reflection;

namespace Lanfan.Engine;

/// <summary>The ways in which a template holds the value of a setting.</summary>
public enum SettingShape
{
    Unsupported,

    /// <summary>A number, flag, text or member of an enumeration.</summary>
    Plain,

    /// <summary>An asset, by its address.</summary>
    Asset,

    /// <summary>A node of the same tree, or its rectangle, or one of its components.</summary>
    Reference,

    /// <summary>An array or list.</summary>
    List,

    /// <summary>A class with settings of its own.</summary>
    Record,

    /// <summary>A vector, a colour or another value that is made by its constructor.</summary>
    Tuple,
}

/// <summary>Sorts the types of settings into shapes, in the same way for the content compiler and the engine.</summary>
public static class SettingShapes
{
    private static readonly ConcurrentDictionary<Type, SettingShape> Known = new();

    public static SettingShape Of(Type type) => type.IsCollectible ? Classify(type) : Known.GetOrAdd(type, Classify);

    /// <summary>The type of the elements of an array or list; null for any other type.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();

        return type.GenericTypeArguments is [var element]
            && typeof(List<>).MakeGenericType(element).IsAssignableTo(type)
            ? element
            : null;
    }

    /// <summary>The constructor that makes a tuple: the one with the most parameters.</summary>
    public static ConstructorInfo? ConstructorOf(Type type) => type.GetConstructors()
        .Where(constructor => constructor.GetParameters().Length > 0)
        .MaxBy(constructor => constructor.GetParameters().Length);

    private static SettingShape Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return SettingShape.Plain;

        if (AssetLoader.ForType(type) is not null)
            return SettingShape.Asset;

        if (ElementOf(type) is not null)
            return SettingShape.List;

        if (type.IsSubclassOf(typeof(SceneObject)) || type == typeof(NodeRect) || type.IsInterface)
            return SettingShape.Reference;

        if (Setting.Of(type).Count > 0)
            return SettingShape.Record;

        return ConstructorOf(type) is null ? SettingShape.Unsupported : SettingShape.Tuple;
    }
}
