namespace cfg.Schema;

/// <summary>Keeps the first letter of a field's name a capital in the record's debug text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CapitalLabelAttribute : Attribute;
