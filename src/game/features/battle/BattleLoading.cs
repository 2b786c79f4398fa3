using System.Collections;

namespace module.battle;

/// <summary>
/// Loads what the battle scene shows, and counts the loads that have not come: the ships on their seats, the shell
/// with its bullet and hit effects, the firing effects and the display's parts. A load that cannot be had counts down
/// all the same, so that the fight never waits for ever; once none is left, the fight begins.
/// </summary>
/// <param name="controls">The battle scene's controller: its nodes take the ships, and it begins the fight.</param>
public sealed class BattleLoading(BattleControls controls)
{
    private const float LoadingDone = 0.9f;
    private const float SeatSpacing = 45;
    private const float SeatDepth = 55;
    private const float HullLengthToMiss = 0.6f;
    private const float HullBeamShare = 0.3f;

    /// <summary>The loads of the scene that have not come yet.</summary>
    public int Waiting { get; private set; }

    private BattleProxy Bp => controls.Bp;

    /// <summary>Keeps the fight waiting for a part that comes after its load, until <see cref="Release"/>.</summary>
    public void Hold() => Waiting++;

    /// <summary>Takes back a wait of <see cref="Hold"/>.</summary>
    public void Release() => Waiting--;

    /// <summary>The seats of a side: the scene's markers, or five in a row when the scene has none.</summary>
    public List<Node> Seats(string name, int side)
    {
        var holder = controls.Node.Find(name) ?? new Node(name, controls.Node);
        for (var i = holder.Children.Count; i < 5; i++)
            _ = new Node($"{i + 1}", holder)
            {
                LocalPosition = new Vector3((i - 2) * SeatSpacing, 0, side * SeatDepth),
                LocalRotation = Quaternion.CreateFromYawPitchRoll(side > 0 ? MathF.PI : 0, 0, 0),
            };

        return [.. holder.Children];
    }

    /// <summary>
    /// Makes a copy of a resource under a parent; the callback gets null when there is no such resource or its load
    /// fails. Either way the load counts down, so the battle does not wait for ever.
    /// </summary>
    public void LoadNode(string loadStr, Node? parent, Action<Node?>? callback)
    {
        Waiting++;
        if (!Assets.Exists<Template>(loadStr))
        {
            Tween.After(0, null).For(controls).OnComplete(() => Arrived(null));
            return;
        }

        AABLoaderTest._ins.LoadNode(loadStr, parent, Arrived);

        void Arrived(Node? node)
        {
            Waiting--;
            callback?.Invoke(node);
        }
    }

    /// <summary>Loads the firing effects of the fight, hidden, for the shells to show.</summary>
    public void LoadFireEffects()
    {
        foreach (var id in Bp.GetFireEffectIdList())
        {
            var name = BattleData.GetVFXData(id)?.Name ?? "";
            if (name.Length == 0)
                continue;

            LoadNode(name, null, node =>
            {
                if (node is null)
                    return;

                node.SetActive(false);
                Bp.AddFireEffect(id, node);
            });
        }
    }

    /// <summary>The shell template, with a hidden child for each bullet and hit effect that the fight shows.</summary>
    public IEnumerator SetUpShells()
    {
        var shell = new Node("BattleBullet", controls.BulletPool) { Position = new Vector3(0, 10, 0) };
        shell.SetActive(false);
        var waiting = 0;
        foreach (var name in Bp.BulletEffectIdList.Select(id => BattleData.GetVFXData(id)?.Name ?? "")
                     .Where(name => name.Length > 0).Prepend("VFX_闪避").Where(name => Assets.Exists<Template>(name)))
        {
            waiting++;
            AABLoaderTest._ins.LoadNode(name, shell, node =>
            {
                waiting--;
                if (node is null)
                    return;

                node.Name = name;
                node.SetActive(false);
            });
        }

        while (waiting > 0)
            yield return null;

        Bp.InitPoolBullet(shell.Add<BattleBullet>());
    }

    /// <summary>
    /// Loads the ships of both sides onto their seats; <paramref name="arrived"/> gets each one in its place, with its
    /// index in its side.
    /// </summary>
    public void LoadShips(Action<Down.FightShip, DataType.Team, int, BattleShipBase> arrived)
    {
        var player = Bp.GetPlayerData();
        for (var n = 0; n < player.ShipList.Count; n++)
            LoadShip(player.ShipList[n], DataType.Team.Player, n, arrived);

        var enemy = Bp.GetEnemyData();
        for (var n = 0; n < enemy.ShipList.Count; n++)
            LoadShip(enemy.ShipList[n], DataType.Team.Enemy, n, arrived);
    }

    private void LoadShip(Down.FightShip ship, DataType.Team side, int index,
        Action<Down.FightShip, DataType.Team, int, BattleShipBase> arrived)
    {
        var modelId = BattleProxy.ModelIdOf(ship);
        var attack = side == DataType.Team.Enemy && ship.Foo != 0 ? BattleData.GetSingleship(ship.FooId)?.Attack ?? 0 : 0;
        var model = BattleData.GetShipModel(modelId);
        var parent = side == DataType.Team.Player ? controls.PlayerShip : controls.EnemyShip;

        // A ship's battle model, else its model of the map.
        var address = "BattleShip_" + model?.Model;
        if (!Assets.Exists<Template>(address) && model is not null)
            address = model.Model;

        // The extra count is taken back when the ship's status bar is set up.
        Hold();
        LoadNode(address, parent, node =>
        {
            var isBattleModel = node is not null && address.StartsWith("BattleShip_", StringComparison.Ordinal);
            if (node is null)
            {
                // A model that cannot be had must not hold the fight: the ship stands there bare.
                Log.Warning($"船只id:{modelId}模型加载失败");
                node = new Node(address, parent);
            }

            var seats = side == DataType.Team.Player ? controls.PlayerPost : controls.EnemyPost;
            var seat = seats[Math.Clamp(ship.Pos - 1, 0, seats.Count - 1)];
            node.Position = seat.Position;
            node.Name = side == DataType.Team.Player
                ? string.Join("——", controls.PlayerId, ship.ShipId, node.Name)
                : string.Join("——", "Enemy", ship.ShipId, node.Name);
            var own = side == DataType.Team.Player ? controls.ShipModelScale : 1;
            var scale = (model?.Fightscale ?? 10000) / 10000f * own;
            node.LocalScale = new Vector3(scale);

            var view = node.Get<BattleShipBase>();
            if (view is null && node.ChildCount > 0)
                DressForBattle(node);

            if (view is null)
            {
                if (isBattleModel)
                    Log.Error(string.Format("船只id:{0}预制体未正确初始化", modelId));

                view = node.Add<BattleShip>();
            }

            view.InitData(side, model?.Specialscale ?? 10000, attack);
            view.Body.LocalRotation = seat.LocalRotation;
            if (node.GetInChildren<WaveRider>(includeInactive: true) is { } rider)
                rider.Strength *= controls.SeaRollAmount;
            view.Hp = ship.Hp;
            (side == DataType.Team.Player ? controls.PlayerList : controls.EnemyList)[ship.ShipId] = view;
            arrived(ship, side, index, view);
        });
    }

    /// <summary>A map model goes into battle with a bow wave and a hull that shells strike.</summary>
    public static void DressForBattle(Node node)
    {
        if (node.Find(BattleShip.BowWave) is null && Assets.Exists<Template>(BattleShip.BowWave))
            Assets.Get<Template>(BattleShip.BowWave).Instantiate(node).Name = BattleShip.BowWave;

        var body = node.Child(0);
        if (body.GetInChildren<Collider>(includeInactive: true) is not null)
            return;

        var length = (body.Find("Miss")?.LocalPosition.Z ?? 18) / HullLengthToMiss;
        var height = body.Find("Top")?.LocalPosition.Y ?? 20;
        var hull = new Node("Hull", body).Add<Collider>();
        hull.Center = new Vector3(0, height * 0.3f, 0);
        hull.Size = new Vector3(length * HullBeamShare, height * 0.6f, length);
    }

    /// <summary>Waits for every load, with the progress on the loading screen; then the fight begins.</summary>
    public IEnumerator WaitForLoads()
    {
        Log.Info("<color=Red>开始加载战斗</color>");
        var progress = 0.4f;
        var first = true;
        while (true)
        {
            if (!first && progress < LoadingDone)
            {
                progress += Time.Delta;
                if (MainLoadingUI.instance.IsAlive())
                    MainLoadingUI.instance.ShowProcessNum(progress);
            }

            first = false;
            if (Waiting < 1)
                break;

            yield return null;
        }

        Log.Info("<color=Green>战斗加载完成</color>");
        if (Proxies.scene.curType == SceneType.战斗界面 && MainLoadingUI.instance.IsAlive())
            Proxies.scene.CallMapLoadDone();

        yield return null;
        controls.BattleBegins();
    }
}
