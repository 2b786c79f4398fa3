namespace managers;

/// <summary>
/// The client's record of the player. It owns the login snapshot, which replies and pushes change in place until the
/// next login or reconnection replaces it.
/// </summary>
public sealed partial class PlayerProxy : Model
{
    private const int WarFleet = 1;
    private const int TradeFleet = 2;

    /// <summary>The login snapshot. There is none before the first login.</summary>
    public Down.PlayGame vo = null!;

    /// <summary>The power of the ships seated in the war fleet.</summary>
    public ulong fightPower;

    /// <summary>The trade ability of the ships seated in the trade fleet.</summary>
    public ulong tradePower;

    public void Init(Down.PlayGame data)
    {
        var again = vo is not null;
        vo = data;
        vo.Currency ??= new Down.Currency();
        conn.AddEventListener(CMD.HoldUpdate, ReceiveHoldUpdate);

        // After a reconnection the screens that stayed open show the level and experience of the new snapshot,
        // which the server may have changed meanwhile.
        if (again)
            DispatchEvent(PlayerEvent.TRADE_EXP_CHANGE);
    }

    /// <summary>One balance; 0 for an id that is no money.</summary>
    public long GetMoneyNum(int id) => vo.Currency.GetBalance(id);

    /// <summary>The money id of a balance's property name, such as "Silver"; 0 for any other text.</summary>
    public int GetMoneyIdByFeildName(string? fieldName) =>
        Balances.Ids.FirstOrDefault(id => GetMoneyFieldNameById(id) == fieldName);

    public string GetMoneyFieldNameById(int id) => Balances.FieldNames.ElementAtOrDefault(id - 1) ?? "";

    public Down.IdNumType GetMoneyIdNumType(int id) =>
        new() { Id = id, Num = GetMoneyNum(id), Type = (int)cfg.ItemTypeEnum.COIN };

    /// <summary>Sums the power of both fleets again and, unless <paramref name="isInit"/>, shows what changed.</summary>
    public void UpdatePlayerPower(bool isInit)
    {
        var (oldFight, oldTrade) = (fightPower, tradePower);
        Log.Warning("之前的战力：" + oldFight);
        Log.Warning("之前的贸易能力：" + oldTrade);
        fightPower = Proxies.ship.GetFleetShipList(WarFleet).Aggregate(0UL, (sum, seated) => sum + seated.ship.Power);
        tradePower = Proxies.ship.GetFleetShipList(TradeFleet)
            .Aggregate(0UL, (sum, seated) => sum + seated.ship.TradeAbility);
        Log.Warning("战力：" + fightPower);
        Log.Warning("贸易能力：" + tradePower);
        if (isInit)
            return;

        if (fightPower != oldFight)
        {
            DispatchEvent(PlayerEvent.POWER_CHANGE);
            PowerChangeAni.ShowPowerAni(oldFight, fightPower, (int)PowerType.FIGHT_POWER);
        }
        else if (tradePower != oldTrade)
        {
            PowerChangeAni.ShowPowerAni(oldTrade, tradePower, (int)PowerType.TRIDE_POWER);
        }
    }

    /// <summary>
    /// The fame that the treasures aboard are worth. Each entry counts once, whatever its amount; only items carry a
    /// fame, and a collectible's id may be an item's too.
    /// </summary>
    public long GetTotalGiftFame() => vo.GonghaiStatus?.ItemList
        .Where(entry => entry.Type == (int)cfg.ItemTypeEnum.ITEM)
        .Sum(entry => (long)(ItemData.GetItemById(entry.Id)?.RobValue ?? 0)) ?? 0;

    /// <summary>Notes the functions that are open on entering the game, which need no announcement.</summary>
    public void InitOpenFuncData() => GameTempData.OpenedFunc.AddRange(FunctionLockData.TryOpenFuncType.Where(IsOpen));

    /// <summary>Notes the functions that have opened since, for the main screen to announce.</summary>
    public void CheckAllFunctionOpenData()
    {
        foreach (var function in FunctionLockData.TryOpenFuncType)
        {
            if (GameTempData.OpenedFunc.Contains(function) || !IsOpen(function))
                continue;

            GameTempData.OpenedFunc.Add(function);
            GameTempData.NewOpenedFunc.Add(function);
        }
    }

    /// <summary>Signs out through the channel that signed in.</summary>
    public void logout() => Proxies.plat.currPlat.Logout();

    private static bool IsOpen(FuncType function) => FunctionLockData.CheckFuncOpen(function, false);
}
