/*
 * Supplies the helper class and adapter names; PlatBase does the rest.
 */
namespace managers.plat;

/// <summary>The Oppo store.</summary>
public class Oppo : PlatBase
{
    public override string GetClassName() => Channels.Package + "OppoHelpers";

    public override string GetName() => "Oppo";
}
