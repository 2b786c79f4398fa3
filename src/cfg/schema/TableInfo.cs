namespace cfg.Schema;

/// <summary>Describes a table: its file in the bundle, the record of its rows and the name of its key field.</summary>
public sealed record TableInfo(string FileName, Type RowType, string KeyField);
