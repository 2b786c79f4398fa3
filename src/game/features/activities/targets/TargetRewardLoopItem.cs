/*
 * Drives one row of the target list. The constructor looks up the row's parts once; after that
 * TargetRewardUI.UpdateItem calls SetData and then SetVFXIcon whenever a goal is drawn into the
 * row. The same row can be given another goal later, so SetData sets text, ground, button, mark
 * and slots afresh each time. A tap on the claim button hands Callback to the activity proxy, and
 * that callback redraws the view.
 */
namespace module.activities;

/// <summary>The controller of one goal row of the target list, kept for the life of its view.</summary>
public sealed class TargetRewardLoopItem
{
    public readonly Action Callback;
    public readonly Image ItemBG;
    public readonly Sprite? Select;
    public readonly Sprite? Award;
    public readonly Label Title;
    public readonly Node Rewards;
    public readonly List<Icon> IconList;
    public readonly Label ScheduleText;
    public readonly Button AwardBtn;
    public readonly Node Claimed;

    public TargetRewardLoopItem(Node item, Sprite? select, Action callback)
    {
        Callback = callback;
        ItemBG = item.Require<Image>();
        Select = select;
        // Read before SetData first swaps the ground, or the current row's sprite would be kept as
        // the ordinary one.
        Award = ItemBG.Sprite;
        Title = item.Need("Title").Require<Label>();
        Rewards = item.Need("Rewards");
        // Kept in child order, since SetData pairs IconList[i] with Rewards.Child(i).
        IconList = [.. Rewards.Children.Select(slot => new Icon(slot.Need("icon")))];
        foreach (var icon in IconList)
            icon.UseTip();

        ScheduleText = item.Need("ScheduleText").Require<Label>();
        AwardBtn = item.Need("AwardBtn").Require<Button>();
        Claimed = item.Need("Claimed");
    }

    /// <summary>Shows a goal against the current one.</summary>
    public void SetData(TargetData data, int scheduleIndex, int scheduleNow, int actType, string text)
    {
        Title.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, text, NumberUtils.GetSimpleNumPro(data.targetNum));
        // The count's orange #cb480e reads on the parchment rows but at 2.6 to 1 on the current row's gold: the
        // darker orange reads on both.
        ScheduleText.Text = "<color=" + TextStyleUtil.Orange_Dark + ">" + NumberUtils.GetSimpleNumPro(scheduleNow) + "</color>/"
            + NumberUtils.GetSimpleNumPro(data.targetNum);
        var current = data.index == scheduleIndex;
        var claimable = current && data.Achieve && !data.Get;
        // With scheduleIndex 3, goals 1 and 2 look claimed whatever their own flags say, goal 3
        // only once Get is set, and goal 4 still shows its count.
        var claimedLook = data.index < scheduleIndex || (current && data.Get);
        ItemBG.Sprite = current && !data.Get ? Select : Award;
        AwardBtn.Node.SetActive(claimable);
        // Without this, a redrawn row would also claim for the goals it showed before.
        AwardBtn.ClearListeners();
        if (claimable)
        {
            AwardBtn.Clicked += () =>
            {
                Proxies.OperationalActivityProxy.GetTargetReward(data.belong, data.targetNum, actType, Callback);
                ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            };
        }

        ScheduleText.Node.SetActive(!claimable && !claimedLook);
        Claimed.SetActive(claimedLook);
        for (var i = 0; i < IconList.Count; i++)
        {
            var slot = Rewards.Child(i);
            slot.SetActive(i < data.rewards.Count);
            if (i >= data.rewards.Count)
                continue;

            var icon = IconList[i];
            icon.ShowData3(data.rewards[i]);
            var ground = slot.Require<Image>();
            if (claimedLook)
                ground.RewardGet(icon);
            else
                ground.RewardUnclaimed(icon);

            slot.Need("icon/GetText").SetActive(claimedLook);
        }
    }

    /// <summary>Shows or hides the slots' highlight, the first child of each icon.</summary>
    public void SetVFXIcon(bool b)
    {
        // Passing false matters too: it clears the highlight from a row that showed the ladder's
        // last goal earlier.
        foreach (var slot in Rewards.Children)
            slot.Need("icon").Child(0).SetActive(b);
    }
}
