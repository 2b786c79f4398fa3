namespace Lanfan.LocalServer;

/// <summary>
/// One order of a real-money product, kept under its number. Every order of this server is a test, and moves no money.
/// </summary>
public sealed class PayOrder
{
    public string Number { get; set; } = "";

    /// <summary>The role that ordered it, and the only one that may be given it.</summary>
    public long RoleNumber { get; set; }

    public ProductKind Kind { get; set; }

    public int ProductId { get; set; }

    public int LabelId { get; set; }

    public string Name { get; set; } = "";

    public int Fee { get; set; }

    public string FeeType { get; set; } = "";

    public int PayChan { get; set; }

    public bool IsTest { get; set; } = true;

    public DateTimeOffset Created { get; set; }

    public DateTimeOffset? PaidAt { get; set; }

    public OrderState State { get; set; }

    /// <summary>Why a withheld order was not handed over: the refusal that its product's buy command gives.</summary>
    public ushort WithheldFor { get; set; }

    /// <summary>Whether the channel's purchase has been reported as consumed.</summary>
    public bool Consumed { get; set; }
}
