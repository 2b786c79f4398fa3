using Microsoft.CodeAnalysis;

namespace Lanfan.RecordGen;

/// <summary>What the source of one config record says: its name, its fields in order, and its table if any.</summary>
internal sealed class RecordDeclaration
{
    public RecordDeclaration(ITypeSymbol type)
    {
        Name = type.Name;
        Fields = type.GetMembers()
            .OfType<IFieldSymbol>()
            .Where(field => !field.IsStatic && field.DeclaredAccessibility == Accessibility.Public)
            .Select(field => new RecordField(field))
            .ToList();

        if (type.FindAttribute("TableAttribute") is { ConstructorArguments.Length: 2 } table)
            Table = new TableDeclaration(this, table);
    }

    public string Name { get; }

    public IReadOnlyList<RecordField> Fields { get; }

    /// <summary>The table whose rows these are; null for a record that only occurs inside others.</summary>
    public TableDeclaration? Table { get; }

    /// <summary>The base-31 hash of the class name, wrapping at 32 bits.</summary>
    public int TypeId => Name.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));
}
