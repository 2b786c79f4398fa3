using module.battle;

namespace managers;

/// <summary>
/// The one holder of the fight that is being replayed: the record, the ships of both sides, the replay lists, the
/// effects that the battle scene must load, the fight mode and the replay's speed.
/// </summary>
public sealed partial class BattleProxy : Model
{
    public const int DefaultFireEffect = 1000001;
    public const int DefaultBulletEffect = 2000001;
    public const int DefaultHitEffect = 3000001;
    public const int CriticalHitEffect = 3000002;

    /// <summary>No fight mode: what the mode returns to once a stored fight has been watched.</summary>
    public const int NoPkType = 0;

    private const int PoolMaxIdle = 20;
    private const string NormalScene = "Normal";

    /// <summary>A record has been taken in and not yet ended with <see cref="ExitBattle"/>.</summary>
    public bool BattleInProgress;

    /// <summary>The record being replayed, as the step builder has left it.</summary>
    public Down.Pk? Data;

    /// <summary>The <see cref="PkType"/> under which the record is replayed.</summary>
    public int pkType;

    private float _UItimeScale = 1;

    /// <summary>The engine time scale once the battle has begun: 1, or 3 with the speed button.</summary>
    public float ScenesTimeScale = 1;

    /// <summary>Seconds after the start after which the fight may be ended at once; -1 for never.</summary>
    public float BattleEndTime = -1;

    /// <summary>The scene that the fight is shown in.</summary>
    public string SceneName = NormalScene;

    public Dictionary<ulong, Down.FightShip> PlayerShipData = [];
    public Dictionary<ulong, Down.FightShip> EnemyShipData = [];

    public List<ActionList> ActLists = [];
    public List<ActionUIData> ActionUIList = [];

    /// <summary>Follow-up changes are being merged into earlier steps.</summary>
    public bool DamageListCombination;

    /// <summary>Called once by every step when it is over, with a label for the log.</summary>
    public Action<string>? EndRoundCallback;

    /// <summary>The bullet and hit effects that the fight shows.</summary>
    public List<int> BulletEffectIdList = [];

    /// <summary>The firing effects that the fight shows; a pool is made once the scene has loaded the effect.</summary>
    public Dictionary<int, ObjectPool<Node>?> FireEffectPool = [];

    public ObjectPool<BattleBullet>? BulletPool;
    public BattleBullet? Bullet_Obj;

    /// <summary>
    /// The multiplier of every replay interval. Setting a value stores its reciprocal: setting 2 halves the intervals.
    /// </summary>
    public float UITimeScale
    {
        get => _UItimeScale;
        set => _UItimeScale = 1 / value;
    }

    public void Init() => conn.AddEventListener(CMD.Pk, ReceivePk);

    private void ReceivePk(Event e)
    {
        if (e is RecvEvent { status: 0, param: Down.Pk record })
            SetPkData(record);
    }

    /// <summary>Asks the server for a fight of a mode.</summary>
    public void Pk(string id, int type)
    {
        pkType = type;
        SendPk(id, type);
    }

    public void SendPk(string id, int type) =>
        conn.Request<Down.Pk>(CMD.Pk, new Up.Pk { Id = id ?? "", Type = type }, SetPkData);

    /// <summary>Fetches a stored fight and replays it, showing only its outcome at the end.</summary>
    /// <param name="done">Runs when the fight has come, before it is replayed; not after a refusal.</param>
    public void SendSeePkLook(string fightId, Action? done = null) =>
        conn.Request<Down.PkLook>(CMD.PkLook, new Up.PkLook { FightId = fightId ?? "" }, reply =>
        {
            done?.Invoke();
            pkType = PkType.Replay;
            SetPkData(reply.PkResult);
        });

    /// <summary>For game masters: has the server stage a fight, which then arrives as a push.</summary>
    /// <param name="id1">The first side; empty for the player's own fleet.</param>
    /// <param name="id2">The enemy.</param>
    /// <param name="action">Never called.</param>
    public void GetPKData(string? id1, string? id2, Action? action = null)
    {
        if (string.IsNullOrEmpty(id2))
        {
            Log.Error("敌方ID不能为空！");
            return;
        }

        var request = new Up.Gm { Func = "pk" };
        if (!string.IsNullOrEmpty(id1))
            request.Args.Add(id1);

        request.Args.Add(id2);
        conn.Fetch(CMD.Gm, _ => { }, request, true);
    }

    /// <summary>Ends the running fight and tells the server. Without one, nothing happens and nothing is called.</summary>
    public void ExitBattle(Action? callback)
    {
        if (!BattleInProgress)
            return;

        BattleInProgress = false;
        ClearBattleData();

        // A stored fight's mode must not carry over to the next fight, which may come without one.
        if (pkType == PkType.Replay)
            pkType = NoPkType;

        conn.Fetch(CMD.PkEnd, Ended, new Up.PkEnd(), true);

        void Ended(RecvEvent reply)
        {
            callback?.Invoke();
            Log.Info("ExitBattle");
        }
    }

    /// <summary>Replays a record under a fight mode.</summary>
    public void ShowPk(int fightType, Down.Pk pkData)
    {
        pkType = fightType;
        SetPkData(pkData);
    }

    /// <summary>Takes a record in and enters the battle scene.</summary>
    public void SetPkData(Down.Pk pkData)
    {
        TakeIn(pkData);
        Proxies.map.SetPlayerStop();
        Proxies.scene.GoScene(SceneType.战斗界面, true);
    }

    /// <summary>Everything of <see cref="SetPkData"/> short of switching the scene.</summary>
    public void TakeIn(Down.Pk pkData)
    {
        if (BattleInProgress)
        {
            Log.Error("战斗非正常结束!");
            ClearBattleData();
        }

        if (FireEffectPool.Count > 0 || BulletEffectIdList.Count > 0)
            ClearBattleData();

        Data = pkData;
        BattleInProgress = true;
        FireEffectPool[DefaultFireEffect] = null;
        BulletEffectIdList.AddRange([DefaultBulletEffect, DefaultHitEffect, CriticalHitEffect]);
        BattleEndTime = -1;
        SceneName = NormalScene;
        DamageListCombination = false;

        if (pkData.Fighter1 is { Foo: 1 } npc1 && BattleData.GetTeam(npc1.FooId) is { } team1)
            ReadTeam(team1);

        if (pkData.Fighter2 is { Foo: 1 } npc2 && BattleData.GetTeam(npc2.FooId) is { } team2)
        {
            ReadTeam(team2);
            AddNPCDefaultAttackBulletEffect(team2.SingleShip);
        }

        foreach (var ship in pkData.Fighter1?.ShipList ?? [])
            PlayerShipData.Add(ship.ShipId, ship);

        foreach (var ship in pkData.Fighter2?.ShipList ?? [])
            EnemyShipData.Add(ship.ShipId, ship);

        foreach (var info in pkData.ActList)
            AddRoundList(info);
    }

    private void ReadTeam(cfg.Team team)
    {
        if (team.Endbattle != -1)
            BattleEndTime = team.Endbattle / 1000f;

        if (!string.IsNullOrEmpty(team.Scene))
            SceneName = team.Scene;
    }

    /// <summary>Forgets the record, its lists and its pools. Whether a fight is in progress is left alone.</summary>
    public void ClearBattleData()
    {
        Data = null;
        PlayerShipData.Clear();
        EnemyShipData.Clear();
        ActLists.Clear();
        ActionUIList.Clear();
        BulletEffectIdList.Clear();
        BulletPool?.Clear();
        BulletPool = null;
        Bullet_Obj = null;
        FireEffectPool.Clear();
    }

    /// <summary>Lists the firing, bullet and hit effects of the plain attacks of NPC ships.</summary>
    public void AddNPCDefaultAttackBulletEffect(IReadOnlyList<int> singleShipIds)
    {
        foreach (var id in singleShipIds.Where(id => id != 0))
        {
            var attack = BattleData.GetSingleship(id)?.Attack ?? 0;
            if (attack != 0 && BattleData.GetFightEffect(attack) is { } effect)
                AddShotEffects(effect.Fireshow, effect.Bulletshow, effect.Hitshow);
        }
    }

    // The firing effect is keyed when new. The hit effect is listed with its bullet, and also when the bullet is listed
    // already: another attack may share the bullet and hit elsewhere, and an unlisted hit would never be loaded.
    private void AddShotEffects(int fireshow, int bulletshow, int hitshow)
    {
        if (fireshow != 0)
            FireEffectPool.TryAdd(fireshow, null);

        if (bulletshow == 0)
            return;

        if (!BulletEffectIdList.Contains(bulletshow))
            BulletEffectIdList.Add(bulletshow);

        if (hitshow != 0 && !BulletEffectIdList.Contains(hitshow))
            BulletEffectIdList.Add(hitshow);
    }

    public Down.Fighter GetPlayerData() => Data!.Fighter1;

    public Down.Fighter GetEnemyData() => Data!.Fighter2;

    public int GetPlayerId() => Data?.Fighter1?.Id ?? 0;

    public int GetEnemyId() => Data?.Fighter2?.Id ?? 0;

    public int GetRoundMax() => Data!.Roundmax;

    public int GetWinId() => Data!.WinId;

    public bool IsPlayer1Win() => Data is { } data && data.WinId == data.Fighter1.Id;

    public List<Down.ActInfo> GetActList() => [.. Data!.ActList];

    public Down.ActInfo GetActList(int num) => Data!.ActList[num];

    public Down.FightShip? GetPlayerShipData(ulong id) => PlayerShipData.GetValueOrDefault(id);

    public Down.FightShip? GetEnemyShipData(ulong id) => EnemyShipData.GetValueOrDefault(id);

    public List<ActionList> GetActionList() => ActLists;

    public ActionList GetAction(int num) => ActLists[num];

    /// <summary>The turn bar's entries, less the list that the record opens with.</summary>
    public List<ActionUIData> GetUIActionList()
    {
        if (ActionUIList.Count > 0)
            ActionUIList.RemoveAt(0);

        return ActionUIList;
    }

    public List<int> GetBulletEffects() => BulletEffectIdList;

    public List<int> GetFireEffectIdList() => [.. FireEffectPool.Keys];

    public int GetPlayerShipModelId(ulong shipId) => ModelIdOf(PlayerShipData.GetValueOrDefault(shipId));

    public int GetEnemyShipModelId(ulong shipId) => ModelIdOf(EnemyShipData.GetValueOrDefault(shipId));

    public string GetPlayerCaptainHalf(ulong shipId) => CaptainHalfOf(PlayerShipData.GetValueOrDefault(shipId));

    public string GetEnemyCaptainHalf(ulong shipId) => CaptainHalfOf(EnemyShipData.GetValueOrDefault(shipId));

    /// <summary>The ship model of a fight ship: an NPC ship's own, or its blueprint's.</summary>
    public static int ModelIdOf(Down.FightShip? ship) => ship switch
    {
        null => 0,
        { Foo: not 0 } => BattleData.GetSingleship(ship.FooId)?.Model ?? 0,
        _ => BattleData.GetShipmake(ship.ConfigId)?.Shipmodel ?? 0,
    };

    private static string CaptainHalfOf(Down.FightShip? ship) => ship switch
    {
        null => "",
        { Foo: not 0 } => BattleData.GetSingleship(ship.FooId)?.Face ?? "",
        { CaptainId.Count: 0 } => "",
        _ => CaptainData.GetCaptainhalf(ship.CaptainId[0]),
    };

    /// <summary>Makes the pool of a firing effect, whose first item is the loaded node itself.</summary>
    public void AddFireEffect(int id, Node obj)
    {
        // The loaded node is what every copy is made from, so a full pool lets it go without destroying it.
        var pool = new ObjectPool<Node>(
            () => obj.Clone(obj.Parent),
            node => node.SetActive(true),
            node => node.SetActive(false),
            node =>
            {
                if (node != obj)
                    node.Destroy();
            },
            PoolMaxIdle);
        FireEffectPool[id] = pool;
        pool.Release(obj);
    }

    /// <summary>A firing effect to show, or null while its pool has not been made.</summary>
    public Node? GetFireEffectPool(int id) => FireEffectPool.GetValueOrDefault(id)?.Take();

    public void ReleaseFireEffect(int id, Node effect) => FireEffectPool.GetValueOrDefault(id)?.Release(effect);

    public void ClearFireEffect() => FireEffectPool.Clear();

    /// <summary>Makes the shell pool from the loaded template, which is the first shell handed out.</summary>
    public void InitPoolBullet(BattleBullet bullet)
    {
        Bullet_Obj = bullet;
        BulletPool = new ObjectPool<BattleBullet>(CreatePoolItem, GetPoolItem, ReleasePoolItem, DiscardPoolItem, PoolMaxIdle);
        BulletPool.Release(bullet);
    }

    public BattleBullet CreatePoolItem()
    {
        var template = Bullet_Obj!.Node;
        var copy = template.Clone(template.Parent);
        foreach (var child in copy.Children)
            child.SetActive(false);

        copy.SetActive(true);
        return copy.Get<BattleBullet>()!;
    }

    public void GetPoolItem(BattleBullet bullet) => bullet.Node.SetActive(true);

    public void ReleasePoolItem(BattleBullet bullet) => bullet.Release();

    // The template is what every copy is made from, so a full pool lets it go without destroying it.
    private void DiscardPoolItem(BattleBullet bullet)
    {
        if (bullet != Bullet_Obj)
            bullet.Node.Destroy();
    }

    public BattleBullet? GetBullet() => BulletPool?.Take();

    public void ReleaseBullet(BattleBullet bullet) => BulletPool?.Release(bullet);
}
