/*
 * Resolves component and setting names written in content to types and their settings by
 * reflection. A lookup built once maps names to concrete component classes; Find and Need read it,
 * while FindSetting and NeedSetting search a type's settings. The Need methods throw an error at
 * the name's place where the Find methods return null.
 */
using System.Reflection;

namespace Lanfan.Content.Views;

/// <summary>The component classes of engine, shell and game, by their short and their full names.</summary>
internal static class ComponentTypes
{
    /// <summary>
    /// Distinct keeps a class without a namespace, whose two names are equal, from being entered
    /// twice.
    /// </summary>
    private static readonly ILookup<string, Type> ByName = new[] { "Lanfan.Engine", "Lanfan.Shell", "Lanfan.Game" }
        .SelectMany(name => Assembly.Load(name).GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
        .SelectMany(type => new[] { type.Name, type.FullName! }.Distinct(), (type, name) => (Type: type, Name: name))
        .ToLookup(pair => pair.Name, pair => pair.Type);

    public static IEnumerable<string> Names => ByName.Select(group => group.Key);

    /// <summary>
    /// A lookup gives an empty sequence for an unknown name, hence null. Where classes share a
    /// short name, only an exact full name decides.
    /// </summary>
    public static Type? Find(string name, Place place) => ByName[name].ToArray() switch
    {
        [] => null,
        [var type] => type,
        var types => types.FirstOrDefault(type => type.FullName == name) ?? throw new ContentException(
            place, $"\"{name}\" may be {string.Join(" or ", types.Select(type => type.FullName))}; write it in full."),
    };

    public static Type Need(Yaml name) => Find(name.Text, name.Place)
        ?? throw name.Error($"Unknown component \"{name.Text}\".{Spelling.Hint(name.Text, Names)}");

    /// <summary>A setting by its name, whose first letter may be written in either case.</summary>
    public static Setting? FindSetting(Type owner, string name) =>
        Setting.Of(owner).LastOrDefault(setting => setting.Name == name || FieldName(setting) == name);

    public static Setting NeedSetting(Type owner, YamlField field) => FindSetting(owner, field.Name)
        ?? throw field.Unknown(Setting.Of(owner).Select(FieldName), $"{owner.Name} setting");

    /// <summary>
    /// Only the first letter changes, so "MaxWidth" becomes "maxWidth".
    /// </summary>
    public static string FieldName(Setting setting) => char.ToLowerInvariant(setting.Name[0]) + setting.Name[1..];
}
