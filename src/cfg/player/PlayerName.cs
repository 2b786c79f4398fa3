namespace cfg;

/// <summary>Parts from which a player's name can be put together.</summary>
[Table("TPlayer", 2)]
public sealed partial class PlayerName : BeanBase
{
    public readonly int Id;
    public readonly string Male1st;
    public readonly string Male2nd;
    public readonly string Male3rd;
    public readonly string Female1st;
    public readonly string Female2nd;
    public readonly string Female3rd;
}
