namespace managers.vo;

/// <summary>What the anti-addiction service knows of an account.</summary>
public sealed class RealNameData
{
    /// <summary>0 when the identity is verified.</summary>
    public int status;

    /// <summary>The adult state to adopt.</summary>
    public int adult;

    public string birthday = "";
}
