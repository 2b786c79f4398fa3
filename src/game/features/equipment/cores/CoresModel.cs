using module.equip;

namespace managers;

/// <summary>Sends the requests of the core pop-ups: a core's next level, a part's new roll and the choice after it.</summary>
public sealed class CoresModel : Model
{
    public void SendCoreLvUp(ItemVo coreData, Action? done) =>
        conn.Request<Down.ShipCoreUpgrade>(CMD.ShipCoreUpgrade, new Up.ShipCoreUpgrade { CoreId = coreData.Item.Id }, reply =>
        {
            // The result names the level before the rise, so it is read before the bag takes the new one.
            var lastLv = coreData.Item.Level;
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            done?.Invoke();
            CoreLvUpDonePanel.Show(new CoreLvUpDonePanelData { ItemVo = coreData, lastLv = lastLv });
        });

    /// <param name="done">Gets the new roll and the power of the part's present one.</param>
    public void SendCorePartReset(ulong partSnId, Action<Down.PartNewAttr?, ulong>? done) =>
        conn.Request<Down.ShipPartReset>(CMD.ShipPartReset, new Up.ShipPartReset { PartId = partSnId }, reply =>
        {
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            done?.Invoke(reply.NewAttr, reply.OldAttr?.Power ?? 0);
            AlertUtil.ShowHint(C.c("洗练成功"));
        });

    /// <param name="option">1 takes the new roll, 0 keeps the present one.</param>
    public void SendPartSelectAttr(ulong corePartSnId, int option, Action? done) =>
        conn.Request<Down.ShipPartSelectAttr>(
            CMD.ShipPartSelectAttr, new Up.ShipPartSelectAttr { PartId = corePartSnId, Option = option }, reply =>
            {
                Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
                done?.Invoke();
            });
}
