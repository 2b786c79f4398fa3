/*
 * Supplies the helper class and adapter names; PlatBase does the rest.
 */
namespace managers.plat;

/// <summary>The Vivo store.</summary>
public class Vivo : PlatBase
{
    public override string GetClassName() => Channels.Package + "VivoHelpers";

    public override string GetName() => "Vivo";
}
