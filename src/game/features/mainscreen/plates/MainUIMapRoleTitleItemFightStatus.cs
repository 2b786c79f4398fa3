/*
 * Turns a fleet's status into a caption and one animation under `aniG`. SetStatus stores the
 * status and picks both; ShowAni then reuses a child already made for that animation or loads one,
 * and Prepare sets its parts for the status. Loading ends later, so the callback checks
 * `curStatus` again before it shows what it made.
 */
namespace module.main;

/// <summary>What a fleet is doing, over its plate: fighting, picking up treasure or fishing, each with its animation.</summary>
public sealed class MainUIMapRoleTitleItemFightStatus : UIElement
{
    public const string FightAni = "mapRoleTitleItemFightAni";
    public const string RobAni = "mapRoleTitleItemRobAni";
    public const string DiaoBaoAni = "mapRoleTitleItemDiaoBaoAni";

    /// <summary>The two halves of the picking-up animation rise this high.</summary>
    private static readonly Vector3 RobPartsAt = new(0, 45, 0);

    public Self_Txt_UI txt;
    public Node aniG;
    /// <summary>
    /// The status set last, including one that hides the view; a finished load and Prepare both go
    /// by it.
    /// </summary>
    public int curStatus;

    public MainUIMapRoleTitleItemFightStatus(Node t)
        : base(t)
    {
        txt = GetChild<Self_Txt_UI>("txt");
        aniG = Find("aniG")!;
    }

    /// <summary>Shows the text and the animation of a status; any other hides the view.</summary>
    public void SetStatus(int status)
    {
        curStatus = status;
        var (text, res) = status switch
        {
            MapRoleStatus.attackTo or MapRoleStatus.beAttacked => ("战斗中", FightAni),
            MapRoleStatus.robTo or MapRoleStatus.beRobbed => ("拾取中", RobAni),
            MapRoleStatus.fishing => ("钓宝中", DiaoBaoAni),
            _ => (null, null),
        };
        if (text is null || res is null)
        {
            SetActive(false);
            return;
        }

        txt.SetTxtAni(C.c(text));
        SetActive(true);
        ShowAni(res);
    }

    private void ShowAni(string res)
    {
        Node? shown = null;
        // Hides the other animations in the same pass, so changing from fighting to fishing leaves
        // no fight animation running beside the new one.
        foreach (var child in aniG.Children)
        {
            var matches = child.Name.Contains(res, StringComparison.Ordinal);
            child.SetActive(matches);
            if (matches)
                shown ??= child;
        }

        if (shown is not null)
        {
            Prepare(shown);
            return;
        }

        // Kept to compare when the load ends. If attackTo starts a load and fishing is set
        // meanwhile, AniOf gives DiaoBaoAni, so the fight node is made inactive and waits under
        // `aniG` for a later fight.
        var status = curStatus;
        AABUtils.InstantiateNode(res, aniG).Completed += loaded =>
        {
            // A load without a result leaves the caption standing alone.
            if (loaded.Result is not { } made)
                return;

            made.SetActive(res == AniOf(curStatus));
            if (made.IsActiveSelf && status == curStatus)
                Prepare(made);
        };
    }

    /// <summary>
    /// Must name the same animation for a status as SetStatus does, or a node loaded for it would
    /// be hidden on arrival.
    /// </summary>
    private static string? AniOf(int status) => status switch
    {
        MapRoleStatus.attackTo or MapRoleStatus.beAttacked => FightAni,
        MapRoleStatus.robTo or MapRoleStatus.beRobbed => RobAni,
        MapRoleStatus.fishing => DiaoBaoAni,
        _ => null,
    };

    /// <summary>
    /// Relies on the order of the children: fighting and picking up need two, fishing one.
    /// </summary>
    private void Prepare(Node ani)
    {
        ani.SetActive(true);
        ani.LocalPosition = Vector3.Zero;
        switch (curStatus)
        {
            case MapRoleStatus.attackTo or MapRoleStatus.beAttacked:
                ani.Child(0).LocalRotation = Quaternion.Identity;
                ani.Child(1).LocalRotation = Quaternion.Identity;
                break;
            case MapRoleStatus.robTo or MapRoleStatus.beRobbed:
                ani.Child(0).LocalPosition = RobPartsAt;
                ani.Child(1).LocalPosition = RobPartsAt;
                // Both statuses share one animation node, so the half to show is chosen each time:
                // the first for robTo, the second for beRobbed.
                ani.Child(0).SetActive(curStatus == MapRoleStatus.robTo);
                ani.Child(1).SetActive(curStatus == MapRoleStatus.beRobbed);
                break;
            case MapRoleStatus.fishing:
                ani.Child(0).LocalRotation = Quaternion.Identity;
                break;
        }
    }
}
