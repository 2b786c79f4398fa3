using Lanfan.Desktop;
using managers.plat;

namespace Lanfan.Journeys;

/// <summary>A client as a player starts it: the start scene, with the launcher and all that follows.</summary>
public sealed class WholeGame : ClientProgram
{
    public override void Start(Player player)
    {
        Channels.Bridge = new DesktopBridge();
        Assets.Get<Scene>("start").Enter();
    }
}
