using Microsoft.CodeAnalysis;

namespace Lanfan.RecordGen;

/// <summary>The names and the key of a table, worked out from the <c>Table</c> attribute of its row record.</summary>
internal sealed class TableDeclaration(RecordDeclaration row, AttributeData attribute)
{
    public string Group { get; } = (string)attribute.ConstructorArguments[0].Value!;

    public int Position { get; } = (int)attribute.ConstructorArguments[1].Value!;

    /// <summary>The registry that loads the table: the client's, or the local server's for its own tables.</summary>
    public string Registry { get; } = attribute.FindFlag("ServerOnly") ? TableSource.Server : TableSource.Client;

    public string ClassName { get; } = attribute.FindText("ClassName") ?? $"Vx{row.Name}";

    public RecordField Key { get; } =
        row.Fields.FirstOrDefault(candidate => candidate.Name == attribute.FindText("Key")) ?? row.Fields[0];

    public string FileName => $"{Group}_{ClassName}".ToLowerInvariant();
}
