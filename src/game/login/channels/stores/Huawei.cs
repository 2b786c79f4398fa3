namespace managers.plat;

/// <summary>The Huawei store. It checks ages itself, and wants a purchase consumed as soon as it is paid.</summary>
public class Huawei : PlatBase
{
    public override string GetClassName() => Channels.Package + "HuaweiHelpers";

    public override string GetName() => "Huawei";

    public override void OnRealName(string message)
    {
        if (TakeAdultState(message) == ChannelStatus.NotVerified)
            Proxies.plat.adult = ChannelStatus.Adult;
    }

    /// <summary>The store enforces its limits on playing time itself.</summary>
    public void OnFcm(string str)
    {
    }

    public override void OnPay(string message)
    {
        base.OnPay(message);

        var info = SharedInfo.CreateFromJSON(message);
        if (info.status == ChannelStatus.Success)
            ConsumeAtOnce(info.message);
    }
}
