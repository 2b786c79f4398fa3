/*
 * Supplies the helper class and adapter names; PlatBase does the rest.
 */
namespace managers.plat;

/// <summary>The Xiaomi store.</summary>
public class Xiaomi : PlatBase
{
    public override string GetClassName() => Channels.Package + "XiaomiHelpers";

    public override string GetName() => "Xiaomi";
}
