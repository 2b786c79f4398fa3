namespace managers.plat;

/// <summary>An order that is paid by scanning a code.</summary>
public sealed class WeixinPayVo
{
    /// <summary>The payment link that the code shows.</summary>
    public string code_url = "";

    public string goodsName { get; set; } = "";
}
