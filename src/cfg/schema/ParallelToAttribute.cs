namespace cfg.Schema;

/// <summary>Says that a list has one element for each of another list. The content compiler checks it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ParallelToAttribute(string list) : Attribute
{
    public string List { get; } = list;
}
