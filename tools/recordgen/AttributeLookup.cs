using Microsoft.CodeAnalysis;

namespace Lanfan.RecordGen;

/// <summary>Finds attributes and their named arguments by name.</summary>
internal static class AttributeLookup
{
    public static AttributeData? FindAttribute(this ISymbol symbol, string className) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == className);

    public static string? FindText(this AttributeData attribute, string argument) =>
        attribute.NamedArguments.FirstOrDefault(pair => pair.Key == argument).Value.Value as string;

    public static bool FindFlag(this AttributeData attribute, string argument) =>
        attribute.NamedArguments.FirstOrDefault(pair => pair.Key == argument).Value.Value is true;
}
