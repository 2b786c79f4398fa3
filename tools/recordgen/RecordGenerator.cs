using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lanfan.RecordGen;

/// <summary>
/// Completes every class derived from <c>cfg.BeanBase</c> from its field list, and writes a table class and a
/// registry property for each one that is marked as the row of a table.
/// </summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor UnsupportedField = new(
        "CFG001",
        "Unsupported config field type",
        "A config file cannot hold the type of field '{0}'",
        "Config",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var records = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                static (syntax, token) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, token) as ITypeSymbol)
            .Where(static type => type is not null && RecordField.IsRecord(type))
            .Select(static (type, _) => new RecordDeclaration(type!))
            .Collect();

        context.RegisterSourceOutput(records, static (output, all) => Generate(output, all));
    }

    private static void Generate(SourceProductionContext output, IReadOnlyList<RecordDeclaration> records)
    {
        foreach (var record in records)
        {
            foreach (var field in record.Fields.Where(field => field.Reader is null))
                output.ReportDiagnostic(Diagnostic.Create(UnsupportedField, field.Location, field.Name));

            output.AddSource($"{record.Name}.g.cs", RecordSource.Write(record));
        }

        var rows = records.Where(record => record.Table is not null).OrderBy(record => record.Table!.Position).ToList();
        foreach (var registry in new[] { TableSource.Client, TableSource.Server })
        {
            var own = rows.FindAll(row => row.Table!.Registry == registry);
            output.AddSource($"{registry}.g.cs", TableSource.Write(registry, own));
        }
    }
}
