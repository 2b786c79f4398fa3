namespace managers;

/// <summary>Values that follow from the server's record of a ship.</summary>
public static class GameProtoBuffUtil
{
    /// <summary>One attribute; 0 when the ship lacks it.</summary>
    public static long GetAttr(this Down.Ship ship, int attrType) =>
        ship.AttrList.FirstOrDefault(attribute => attribute.Id == attrType)?.Num ?? 0;

    /// <summary>The cargo capacity.</summary>
    public static long GetMaxLoad(this Down.Ship ship) => ship.GetAttr((int)AttrType.Load);

    public static string GetPowerStr(this Down.Ship ship) => NumberUtils.GetSimpleNumPro((long)ship.Power);

    /// <summary>The captains on board in their order; null where an id names none that the player has.</summary>
    public static List<CaptainVo?> GetCaptainList(this Down.Ship ship) =>
        [.. ship.CaptainInfo?.CaptainList.Select(Proxies.captain.GetCaptainVoBySnId) ?? []];

    public static string GetName(this CaptainVo captainVo, bool useColor) =>
        ProcessUtil.GetName(captainVo.C_Captain, useColor);
}
