/*
 * Binds one row of a fund's reward list to its nodes and redraws it for whichever goal it is
 * given. The constructor finds the nodes and wraps the reward slots in icons; SetData then sets
 * text, slots and taps from the goal, and can run again on the same row with another goal. Claims
 * go through the activity proxy, which is handed CallBack.
 */
using System.Globalization;
using managers;

namespace module.activities;

/// <summary>One goal row of a growth fund: the goal, the free reward and the pass reward, each slot in its state.</summary>
public sealed class FoundLoopItem
{
    public readonly Node transform;
    public readonly Label Level;
    public readonly Button FreeRewards;
    public readonly List<Icon> FreeIcons;
    public readonly Button TopUpRewards;
    public readonly List<Icon> TopUpIcons;
    public readonly Action CallBack;

    public FoundLoopItem(Node t, Action callBack)
    {
        transform = t;
        CallBack = callBack;
        Level = t.Need("Level").Require<Label>();
        FreeRewards = t.Need("FreeRewards").Require<Button>();
        TopUpRewards = t.Need("TopUpRewards").Require<Button>();
        FreeIcons = [.. FreeRewards.Node.Children.Select(slot => new Icon(slot))];
        // Capped at the number of free slots: with 2 free and 3 pass children, the third gets no
        // icon and SetData leaves it untouched. There may also be fewer, hence the bound check
        // there.
        TopUpIcons = [.. TopUpRewards.Node.Children.Take(FreeIcons.Count).Select(slot => new Icon(slot))];
    }

    /// <summary>The goal's words: a script by its name (by its number without a row), else the number and its unit.</summary>
    public static string GoalText(FundReward data, string levelText) => data.type switch
    {
        FundType.主线 => ChapterData.GetScriptData(data.schedule)?.Name ?? data.schedule.ToString(CultureInfo.InvariantCulture),
        FundType.无尽航路 => data.schedule.ToString(CultureInfo.InvariantCulture) + levelText,
        _ => NumberUtils.GetSimpleNumPro(data.schedule) + levelText,
    };

    public void SetData(FundReward data, bool unLockPass, string levelText)
    {
        Level.Text = GoalText(data, levelText);
        for (var i = 0; i < FreeIcons.Count; i++)
        {
            ShowSlot(FreeIcons[i], data.freeRewards, i, locked: !data.isAchieve, claimed: data.freeIsGet);
            if (i < TopUpIcons.Count)
                ShowSlot(TopUpIcons[i], data.payRewards, i, locked: !data.isAchieve || !unLockPass, claimed: data.payIsGet);
        }

        // Cleared before the early return, so a row reused for an unreached goal does not keep the
        // previous goal's claim.
        FreeRewards.ClearListeners();
        TopUpRewards.ClearListeners();
        if (!data.isAchieve)
            return;

        var proxy = Proxies.OperationalActivityProxy;
        if (!data.freeIsGet)
            FreeRewards.Clicked += () => proxy.GetFundReward(data.belong, data.id, FundClaim.Free, CallBack);

        if (unLockPass && !data.payIsGet)
            TopUpRewards.Clicked += () => proxy.GetFundReward(data.belong, data.id, FundClaim.Pass, CallBack);
    }

    private static void ShowSlot(Icon icon, List<Down.IdNumType> rewards, int i, bool locked, bool claimed)
    {
        var slot = icon.bgImg.Node.Parent!;
        slot.SetActive(i < rewards.Count);
        // Leaves before rewards[i] would run out of range: with 1 reward, slot 1 is only hidden.
        if (i >= rewards.Count)
            return;

        icon.ShowData3(rewards[i]);
        // Locked outranks claimed: when both are true, only the lock shows and the icon stays in
        // its unclaimed look.
        var open = !locked && !claimed;
        slot.Need("Lock").SetActive(locked);
        slot.Need("GetText").SetActive(!locked && claimed);
        slot.Need("RedPoint").SetActive(open);
        slot.Need("glow").SetActive(open);
        if (!locked && claimed)
            icon.RewardGet();
        else
            icon.RewardUnclaimed();

        // An open slot gives up its tip because a tap there is for claiming, through the button
        // that holds the slot.
        if (open)
            icon.TipsDisenable();
        else
            TipOn(icon);
    }

    /// <summary>A tap shows the item again: the frame takes taps, and opens the tip.</summary>
    private static void TipOn(Icon icon)
    {
        icon.bgImg.CatchesPointer = true;
        icon.UseTip();
    }
}
