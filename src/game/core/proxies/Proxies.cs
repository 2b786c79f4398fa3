namespace managers;

/// <summary>The registry through which all game code reaches the proxies. They live for the whole run.</summary>
public static class Proxies
{
    /// <summary>True from the first login on, also after a sign-out.</summary>
    public static bool isLogin;

    public static readonly ConfigProxy conf = new();
    public static readonly LocalDataProxy localData = new();
    public static readonly PlatProxy plat = new();
    public static readonly DataProxy data = new();
    public static readonly DateProxy date = new();
    public static readonly MySaveProxy save = new();
    public static readonly PayProxy pay = new();
    public static readonly AniProxy ani = new();
    public static readonly NoticeProxy notice = new();
    public static readonly ItemProxy item = new();
    public static readonly MailProxy mail = new();
    public static readonly MenuProxy menu = new();
    public static readonly TaskProxy task = new();
    public static readonly ChapterProxy chapter = new();
    public static readonly BattleProxy battle = new();
    public static readonly ShipProxy ship = new();
    public static readonly CaptainProxy captain = new();
    public static readonly EquipProxy equip = new();
    public static readonly MapProxy map = new();
    public static readonly TreasureMapProxy treasureMap = new();
    public static readonly CollectionProxy collection = new();
    public static readonly SignInUIProxy signInUI = new();
    public static readonly GuideProxy guide = new();
    public static readonly RedProxy red = new();
    public static readonly OperationalActivityProxy OperationalActivityProxy = new();

    public static PlayerProxy player => field ??= new PlayerProxy();

    public static SceneProxy scene => field ??= new SceneProxy();

    /// <summary>Whether a snapshot has the records without which the game cannot be entered.</summary>
    public static bool IsComplete(Down.PlayGame vo) =>
        vo is { PlayerInfo: not null, ServerInfo: not null, SceneInfo: not null };

    /// <summary>Hands a snapshot to every proxy: at each login, and again after each reconnection.</summary>
    /// <param name="vo">The snapshot, which the player proxy keeps.</param>
    /// <param name="offsetTime">The milliseconds from connecting to the snapshot.</param>
    public static void Init(Down.PlayGame vo, long offsetTime)
    {
        player.Init(vo);
        plat.currPlat.InitGame();
        date.Init(vo.ServerInfo.ServerTimestamp, vo.ServerInfo.ServerTimezone, offsetTime);
        save.Init(vo.Data1, vo.Data2, vo.Data3, vo.Data4, vo.Data5);
        ani.Init();
        pay.Init();
        mail.Init();
        notice.Init();
        item.Init(vo);
        chapter.Init(vo);
        ship.Init(vo);
        map.Init(vo); // After the ships: it may have to list the fleet at sea.
        captain.Init(vo);
        equip.Init(vo);
        collection.Init(vo);
        task.Init();
        treasureMap.Init();
        guide.Init();
        battle.Init();
        red.Init();
        isLogin = true;
    }

    /// <summary>Ends what the player who signs out had under way. The next snapshot replaces the rest.</summary>
    public static void ReturnSIgn()
    {
        JumpUtil.SignOutClear();
        GameTempData.Clear();
        BattleTempData.Clear();
        battle.ExitBattle(null);
    }
}
