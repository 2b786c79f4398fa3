/*
 * Turns awards and privilege names into rows of text and hands them to two strip queues. Init
 * prepares both queues, reusing any that exist, and listens for sign-out; SignOut stops listening
 * and closes them. ShowAward has the award sort its texts into gains and losses, then sends them
 * on as one list, gains first.
 */
using module.ani;

namespace managers;

/// <summary>Shows what an operation gave and took, and the privileges it used, as rows that float over the screen.</summary>
public sealed class AniProxy : Model
{
    private PropAni? ani;
    private PrivilegeAni? privilegeAni;

    public void Init()
    {
        (ani ??= new PropAni()).Init();
        (privilegeAni ??= new PrivilegeAni()).Init();
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
    }

    public void SignOut(Event evt)
    {
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
        ani?.Close();
        privilegeAni?.Close();
    }

    public void ShowAward(AwardVo award)
    {
        List<string> gains = [];
        List<string> losses = [];
        award.GetAwardsDes(gains, losses);
        ShowPropAni(
        [
            .. gains.Select(text => new PropItemData { type = PropAniType.GET, intro = C.c("获得") + text }),
            .. losses.Select(text => new PropItemData { type = PropAniType.LOST, intro = C.c("消耗") + text }),
        ]);
    }

    /// <summary>
    /// Does nothing before Init, whereas ShowPropAni makes its queue on demand.
    /// </summary>
    public void ShowPrivilege(IEnumerable<string> names) =>
        privilegeAni?.ShowAni([.. names.Select(name => name + C.c("已发动"))]);

    public void ShowPropAni(IReadOnlyList<PropItemData> rows) => (ani ??= new PropAni()).ShowAni(rows);

    public void ShowPropAni(PropItemData row) => ShowPropAni([row]);
}
