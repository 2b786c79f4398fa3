namespace managers.plat;

/// <summary>The helper adapter for paying through Alipay.</summary>
public class Alipay : PlatBase
{
    public override string GetClassName() => Channels.Package + "AlipayHelpers";

    public override string GetName() => "Alipay";

    public override bool IsAppInstalled(string plugins) => instance.Call("IsAppInstalled") is true;
}
