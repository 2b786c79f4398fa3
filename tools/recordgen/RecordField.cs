using Microsoft.CodeAnalysis;

namespace Lanfan.RecordGen;

/// <summary>One field of a config record, with the code that reads it from a buffer named <c>buffer</c>.</summary>
internal sealed class RecordField
{
    public RecordField(IFieldSymbol symbol)
    {
        var element = ElementOf(symbol.Type);

        Name = symbol.Name;
        Location = symbol.Locations[0];
        TypeName = FullName(symbol.Type);
        IsList = element is not null;
        HoldsRecords = IsRecord(element ?? symbol.Type);
        Reader = element is null ? ReaderOf(symbol.Type) : ListReaderOf(element);
        Label = symbol.FindAttribute("CapitalLabelAttribute") is null
            ? char.ToLowerInvariant(Name[0]) + Name.Substring(1)
            : Name;
    }

    public string Name { get; }

    public Location Location { get; }

    public string TypeName { get; }

    public bool IsList { get; }

    public bool HoldsRecords { get; }

    /// <summary>The expression that reads the field; null when the files have no encoding for its type.</summary>
    public string? Reader { get; }

    /// <summary>What the debug text calls the field.</summary>
    public string Label { get; }

    public static bool IsRecord(ITypeSymbol type) => type.BaseType?.Name == "BeanBase";

    private static ITypeSymbol? ElementOf(ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "IReadOnlyList" } list ? list.TypeArguments[0] : null;

    private static string FullName(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The usual lists do without a lambda: compiling small methods is most of a cold load's time.</summary>
    private static string? ListReaderOf(ITypeSymbol element)
    {
        if (element.SpecialType == SpecialType.System_Int32)
            return "buffer.ReadIntList()";

        if (IsRecord(element))
            return $"buffer.ReadList({FullName(element)}.Deserialize{element.Name})";

        return ReaderOf(element) is { } reader ? $"buffer.ReadList(static buffer => {reader})" : null;
    }

    private static string? ReaderOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Int32 => "buffer.ReadInt()",
        SpecialType.System_Int64 => "buffer.ReadLong()",
        SpecialType.System_Single => "buffer.ReadFloat()",
        SpecialType.System_Double => "buffer.ReadDouble()",
        SpecialType.System_String => "buffer.ReadString()",
        _ when type.TypeKind == TypeKind.Enum => $"({FullName(type)})buffer.ReadInt()",
        _ when IsRecord(type) => $"{FullName(type)}.Deserialize{type.Name}(buffer)",
        _ => null,
    };
}
