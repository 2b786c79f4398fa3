namespace Lanfan.Journeys;

/// <summary>A client on the start scene without the launcher: panels, widgets and toasts work, and no game runs.</summary>
public sealed class FrameworkOnly : ClientProgram
{
    public override void Start(Player player)
    {
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        ProxiesAot.sound.Init();
    }
}
