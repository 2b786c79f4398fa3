using module.battle;

namespace BattleTest;

// The ships of the slots: placing, replacing and removing them for either form, and their status bars.
public sealed partial class BattleDemoControls
{
    public const string EnemyName = "Enemy——";
    public const string PlayerName = "Player——";
    public const int Sunk = 2;
    public const int Half = 1;

    /// <summary>
    /// The ships of the skill test: each enemy slot, the friendly ship in the state given (2 sunk, 1 half, else full)
    /// and the main ship. An id equal to the slot's keeps its ship; 0 empties the slot. Ids beyond the slots are
    /// ignored, and an id without a ship model leaves its slot as it was.
    /// </summary>
    public void SetShipData(List<int> enemyModelId, int playerModelId, int friendlyModelId, int teammateStatus)
    {
        for (var i = 0; i < EnemyDataList.Count && i < enemyModelId.Count; i++)
        {
            var n = enemyModelId[i];
            var record = EnemyDataList[i];
            if (n == record.ShipId || !KnownModel(n))
                continue;

            RemoveShip(DataType.Team.Enemy, i);
            record.ShipId = n;
            var slot = i;
            if (n != 0)
                LoadShip(DataType.Team.Enemy, slot, n, node => InitEnemyShip(node, slot));
        }

        SetFriendly(friendlyModelId, teammateStatus);
        SetMain(playerModelId);
    }

    private void SetFriendly(int modelId, int teammateStatus)
    {
        var record = PlayerDataList[FriendlySlot];
        var hp = teammateStatus switch
        {
            Sunk => 0,
            Half => ShipData.HalfHp,
            _ => ShipData.FullHp,
        };
        if (modelId == 0)
        {
            RemoveShip(DataType.Team.Player, FriendlySlot);
            record.ShipId = 0;
            return;
        }

        if (!KnownModel(modelId))
            return;

        if (modelId == record.ShipId)
        {
            // The state drives the view's hit points too, so that a sunk ship set to health again rises.
            record.HP = hp;
            if (hp > 0 && PlayerList.GetValueOrDefault(FriendlySlot) is { } afloat)
                afloat.Hp = hp;

            UI.ChangePlayerHp(FriendlySlot, hp, _ =>
            {
                if (hp == 0 && PlayerList.GetValueOrDefault(FriendlySlot) is { IsSunk: false } ship)
                {
                    ship.Hp = 0;
                    ship.Sink(null);
                }
            });
            return;
        }

        RemoveShip(DataType.Team.Player, FriendlySlot);
        record.HP = hp;
        record.Shield = 0;
        record.ShipId = modelId;
        LoadShip(DataType.Team.Player, FriendlySlot, modelId, node =>
        {
            InitPlayerShip(node, FriendlySlot);
            if (PlayerList[FriendlySlot] is not { } ship)
                return;

            ship.Hp = hp;
            if (hp == 0)
                ship.Sink(null);
        });
    }

    private void SetMain(int modelId)
    {
        var record = PlayerDataList[MainSlot];
        if (modelId == 0)
        {
            RemoveShip(DataType.Team.Player, MainSlot);
            record.ShipId = 0;
            return;
        }

        if (modelId == record.ShipId || !KnownModel(modelId))
            return;

        RemoveShip(DataType.Team.Player, MainSlot);

        // The slot takes the new id only once its model is there.
        LoadShip(DataType.Team.Player, MainSlot, modelId, node =>
        {
            record.ShipId = modelId;
            InitPlayerShip(node, MainSlot);
        });
    }

    // 0 empties a slot; any other id needs its model row, or the slot is left alone.
    private static bool KnownModel(int id)
    {
        if (id == 0 || BattleData.WhetherShipModelData(id))
            return true;

        AlertUtil.ShowHint(string.Format(C.c("没有船只模型：{0}")!, id));
        return false;
    }

    /// <summary>The resource of a ship model: its battle model, or else its model of the map.</summary>
    public static string ModelAddress(int modelId)
    {
        var model = BattleData.GetShipModel(modelId)?.Model ?? "";
        var address = ShipPrefix + model;
        return Assets.Exists<Template>(address) || model.Length == 0 ? address : model;
    }

    // Loads a slot's model; a load that a later one has overtaken throws its model away when it comes.
    private void LoadShip(DataType.Team side, int slot, int modelId, Action<Node> arrived)
    {
        var key = (side, slot);
        var serial = loads[key] = loads.GetValueOrDefault(key) + 1;
        var address = ModelAddress(modelId);
        LoadNode(address, side == DataType.Team.Enemy ? EnemyShip : PlayerShip, node =>
        {
            if (loads.GetValueOrDefault(key) != serial)
            {
                node.Destroy();
                return;
            }

            if (!address.StartsWith(ShipPrefix, StringComparison.Ordinal))
                BattleControls.DressForBattle(node);

            arrived(node);
        });
    }

    // Takes a slot's ship off the scene with its bar; a ship or bar that has not arrived yet is no error here.
    private void RemoveShip(DataType.Team side, int slot)
    {
        var key = (side, slot);
        loads[key] = loads.GetValueOrDefault(key) + 1;
        var ships = side == DataType.Team.Enemy ? EnemyList : PlayerList;
        if (ships.GetValueOrDefault(slot) is { } ship)
            ship.Node.Destroy();

        ships[slot] = null;
        try
        {
            if (side == DataType.Team.Enemy)
                UI.RemoveEnemyStatusBars(slot);
            else
                UI.RemovePlayerStatusBars(slot);
        }
        catch (KeyNotFoundException)
        {
        }
    }

    /// <summary>Makes a loaded model the ship of an enemy slot, with its bar.</summary>
    public void InitEnemyShip(Node node, int num)
    {
        node.LocalPosition = EnemyPost[num];
        node.Name = EnemyName + num + "--" + EnemyDataList[num].ShipId;
        var ship = node.Add<BattleDemoShip>();
        var model = BattleData.GetShipModel(EnemyDataList[num].ShipId);
        node.LocalScale = new Vector3((model?.Fightscale ?? 10000) / 10000f);
        ship.Init(DataType.Team.Enemy, model?.Specialscale ?? 10000);
        EnemyList[num] = ship;
        InitEnemyStatusBar(num, node);
    }

    /// <summary>Makes a loaded model the ship of a player slot, with its bar.</summary>
    public void InitPlayerShip(Node node, int num)
    {
        node.LocalPosition = PlayerPost[num];
        node.Name = PlayerName + num + "--" + PlayerDataList[num].ShipId;
        var ship = node.Add<BattleDemoShip>();
        var model = BattleData.GetShipModel(PlayerDataList[num].ShipId);
        node.LocalScale = new Vector3((model?.Fightscale ?? 10000) / 10000f);
        ship.Init(DataType.Team.Player, model?.Specialscale ?? 10000);
        PlayerList[num] = ship;
        InitPlayerStatusBar(num, new Vector3(num * 320 - 640, 0, 0));
    }

    public void InitEnemyStatusBar(int num, Node ship)
    {
        LoadNode("EnemyStatusBar", UI.ActCanvas, bar =>
        {
            // A ship taken away before its bar came gets none.
            if (EnemyList.GetValueOrDefault(num)?.Node != ship)
            {
                bar.Destroy();
                return;
            }

            var at = ship.Position.WorldToScreenPoint();
            bar.LocalPosition = new Vector3(at.X, at.Y, 0);
            UI.SetEnemyStatusBar(bar, num, ship);
        });
    }

    public void InitPlayerStatusBar(int num, Vector3 post)
    {
        var ship = PlayerList.GetValueOrDefault(num);
        LoadNode("PlayerStatusBar", UI.UICanvas?.Find("Down"), bar =>
        {
            if (ship is null || PlayerList.GetValueOrDefault(num) != ship)
            {
                bar.Destroy();
                return;
            }

            bar.LocalPosition = post;
            UI.SetPlayerStatusBar(bar, num);
        });
    }

    /// <summary>
    /// The ship-size test: plain models with a scale each, for each slot of either side; the enemy slot first, then
    /// the player slot of the same index. Entries beyond a side's slots are ignored.
    /// </summary>
    public void SetShipData(List<int> enemyModelId, List<int> playerModelId, List<float> enemyModelSize,
        List<float> playerModelSize)
    {
        for (var i = 0; i < enemyModelId.Count; i++)
        {
            if (i < EnemyDataList.Count)
                SizeSlot(DataType.Team.Enemy, i, enemyModelId[i], SizeAt(enemyModelSize, i));

            if (i < PlayerDataList.Count && i < playerModelId.Count)
                SizeSlot(DataType.Team.Player, i, playerModelId[i], SizeAt(playerModelSize, i));
        }
    }

    private static float SizeAt(List<float> sizes, int i) => i < sizes.Count ? sizes[i] : 1;

    private void SizeSlot(DataType.Team side, int i, int n, float size)
    {
        var enemy = side == DataType.Team.Enemy;
        var record = (enemy ? EnemyDataList : PlayerDataList)[i];
        var parent = enemy ? EnemyShip : PlayerShip;
        var old = record.ShipId;
        var oldName = (enemy ? EnemyName : PlayerName) + i + "--" + old;
        if (n != 0 && n == old)
        {
            if (parent.Find(oldName) is { } same)
                same.LocalScale = new Vector3(size);

            return;
        }

        if (n != 0 && !KnownModel(n))
            return;

        var key = (side, i);
        loads[key] = loads.GetValueOrDefault(key) + 1;
        if (old != 0)
            parent.Find(oldName)?.Destroy();

        record.ShipId = n;
        if (n == 0)
            return;

        var serial = loads[key];
        var address = ModelAddress(n);
        LoadNode(address, parent, node =>
        {
            if (loads.GetValueOrDefault(key) != serial)
            {
                node.Destroy();
                return;
            }

            if (!address.StartsWith(ShipPrefix, StringComparison.Ordinal))
                BattleControls.DressForBattle(node);

            node.LocalPosition = (enemy ? EnemyPost : PlayerPost)[i];
            node.Name = (enemy ? EnemyName : PlayerName) + i + "--" + n;
            node.LocalScale = new Vector3(size);
        });
    }
}
