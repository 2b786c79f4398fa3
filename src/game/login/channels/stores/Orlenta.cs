/*
 * Supplies two names to PlatBase, neither of which resembles the class name.
 */
namespace managers.plat;

/// <summary>Our official channel.</summary>
public class Orlenta : PlatBase
{
    public override string GetClassName() => Channels.Package + "DorvHelpers";

    public override string GetName() => "Tivo808";
}
