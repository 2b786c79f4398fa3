/*
 * Supplies the helper class and adapter names; PlatBase does the rest.
 */
namespace managers.plat;

/// <summary>The Honor store.</summary>
public class Honor : PlatBase
{
    public override string GetClassName() => Channels.Package + "HonorHelpers";

    public override string GetName() => "Honor";
}
