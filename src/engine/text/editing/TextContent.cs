namespace Lanfan.Engine;

/// <summary>What a text field lets the player enter.</summary>
public enum TextContent
{
    Any,

    /// <summary>Digits, perhaps after a minus sign.</summary>
    Integer,

    /// <summary>As <see cref="Integer"/>, with at most one decimal point.</summary>
    Decimal,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,
}
