namespace managers;

// The triggered gifts: which the server holds for the player, and which the player has not been shown.
public sealed partial class PayProxy
{
    /// <summary>Takes a new list of triggered gifts: new ones wait to be shown, gone ones no longer wait.</summary>
    public void UpdateTriGiftData(Down.IapTriGiftUpdateNotice newData)
    {
        var old = Proxies.player.vo.TriGiftInfo?.GiftIdList.ToList() ?? [];
        var added = newData.GiftIdList.Where(entry => old.All(known => known.Id != entry.Id));
        needShowTriGift.AddRange(added);
        foreach (var gone in old.Where(known => newData.GiftIdList.All(entry => entry.Id != known.Id)))
        {
            var index = needShowTriGift.FindIndex(pending => pending.Id == gone.Id);
            if (index >= 0)
                needShowTriGift.RemoveAt(index);
        }

        Proxies.player.vo.TriGiftInfo = newData;
    }

    /// <summary>Asks for the list when the known one lacks gifts of these triggers, then shows the new ones.</summary>
    public void GetTriGiftNum(int[]? triFuncId)
    {
        if (triFuncId is null || Proxies.player.vo.TriGiftInfo is not { } known)
            return;

        var count = triFuncId.Sum(trigger => known.GiftIdList.Count(entry => entry.Num == trigger));
        if (count >= triFuncId.Length)
            return;

        conn.Fetch(CMD.IapTriGiftUpdateNotice, Receive, new Up.IapTriGiftUpdateNotice(), true);

        void Receive(RecvEvent reply)
        {
            // A refused list is dropped without a word: the player asked for nothing.
            if (reply is not { status: 0, param: Down.IapTriGiftUpdateNotice list })
                return;

            UpdateTriGiftData(list);
            ShowTriGiftAlert(triFuncId);
            DispatchEvent(PayEvent.AnyOpDynamicFuncChange);
        }
    }

    /// <summary>Opens the pop-up with the waiting gifts of these triggers, which then wait no longer.</summary>
    public void ShowTriGiftAlert(int[] triFuncId)
    {
        var targetIds = new List<int>();
        foreach (var trigger in triFuncId)
        {
            var taken = needShowTriGift.Where(pending => pending.Num == trigger).ToList();
            targetIds.AddRange(taken.Select(pending => pending.Id));
            needShowTriGift.RemoveAll(taken.Contains);
        }

        if (targetIds.Count > 0)
            Proxies.menu.OpenTriGiftPanel(new module.shop.TriggerGiftPanelData { targetIds = targetIds }, needShowWarm: false);
    }
}
