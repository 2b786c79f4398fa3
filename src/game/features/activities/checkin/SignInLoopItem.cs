/*
 * Dresses one reusable list view as any day of an event calendar. The constructor finds the view's
 * nodes and remembers its untouched looks, so it must run before the view is first dressed.
 * SetData then repaints the whole view for a day, using ShowGrand or ShowOrdinary for the rewards,
 * and leaves the button off. SetBtn comes after it, for a day that can be claimed, because SetData
 * drops the handler.
 */
namespace module.activities;

/// <summary>The controller of one day item of an event calendar's list, kept for the life of its view.</summary>
public sealed class SignInLoopItem
{
    /// <summary>
    /// The grand box is 400 high with a single reward and 300 once the row of further rewards is
    /// shown.
    /// </summary>
    private const float SingleRewardHeight = 400;
    private const float ExtraRewardsHeight = 300;

    /// <summary>The day label of days other than today: (117, 76, 63).</summary>
    public static readonly Color OtherColor = new(0.4588236f, 0.2980392f, 0.2470588f, 1);

    public readonly Button day;
    public readonly Label dayText;
    public readonly string DayStr;
    public readonly Node Rewards;
    public readonly List<Icon> IconList;
    public readonly Node GrandRewardBG;
    public readonly Icon GrandIcon;
    public readonly Color TodayColor;
    public readonly TextEffect? TodayMaterial;
    public readonly TextEffect? OtherMaterial;
    public readonly Sprite? OtherDayBG;
    public readonly Sprite? TodayBG;
    public readonly Sprite? GetBG;
    public readonly Node TodayVFX;
    public readonly Node GrandRewards;
    public readonly List<Icon> IconList2;

    private readonly Image background;

    public SignInLoopItem(Node item, string dayStr, Sprite? todayBG, Sprite? getBG, TextEffect? otherMaterial)
    {
        day = item.Require<Button>();
        background = item.Require<Image>();
        dayText = item.Need("Days").Require<Label>();
        DayStr = dayStr;
        Rewards = item.Need("Rewards");
        // In each slot the first child holds the icon and the second is the mark that SetData
        // turns on for a claimed day.
        IconList = [.. Rewards.Children.Select(slot => new Icon(slot.Child(0)))];
        GrandRewardBG = item.Need("GrandRewardBG");
        GrandIcon = new Icon(GrandRewardBG.Child(0));
        // The untouched view supplies today's text colour and effect but the other days'
        // background, taken below; the opposite looks come from OtherColor and the arguments.
        TodayColor = dayText.Color;
        TodayMaterial = dayText.Effect;
        OtherMaterial = otherMaterial;
        OtherDayBG = background.Sprite;
        TodayBG = todayBG;
        GetBG = getBG;
        TodayVFX = item.Need(WeekCells.Highlight);
        GrandRewards = GrandRewardBG.Need("Rewards");
        IconList2 = [.. GrandRewards.Children.Select(slot => new Icon(slot.Child(0)))];
    }

    /// <summary>Shows a day against today.</summary>
    public void SetData(ActivityReward data, int toDay)
    {
        dayText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, DayStr, data.days);
        // The view may last have shown a claimable day, so its button and handler are cleared
        // before anything else can use them.
        day.Interactable = false;
        day.ClearListeners();
        var shown = data.IsGrand ? ShowGrand(data.rewards) : ShowOrdinary(data.rewards);
        var today = data.days == toDay;
        // A later day never looks claimed, even if flagged so: with today 3, day 5 keeps the
        // unclaimed look.
        var claimedLook = data.isGet && data.days <= toDay;
        foreach (var (slot, icon) in shown)
        {
            if (claimedLook)
                icon.RewardGet();
            else
                icon.RewardUnclaimed();

            slot.Child(1).SetActive(claimedLook);
            // The icons were given tips when filled; today's unclaimed item takes them off again,
            // as a tap there is meant to claim.
            if (today && !data.isGet)
                icon.TipsDisenable();
        }

        if (data.IsGrand)
            GrandRewardBG.Need("GetText").SetActive(claimedLook);

        // Claimed wins over today, so a claimed today has the claimed background while its label
        // keeps today's colour and effect.
        background.Sprite = claimedLook ? GetBG : today ? TodayBG : OtherDayBG;
        (dayText.Color, dayText.Effect) = today ? (TodayColor, TodayMaterial) : (OtherColor, OtherMaterial);
        // An ordinary day loses the highlight once claimed; a grand day keeps it for the whole of
        // its day.
        TodayVFX.SetActive(today && (!data.isGet || data.IsGrand));
    }

    /// <summary>Lets the item be tapped, with the button's sound before the callback.</summary>
    public void SetBtn(Action? callBack)
    {
        day.Interactable = true;
        // Clearing first keeps one handler, so a tap sends one claim however often this is called.
        day.ClearListeners();
        day.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            callBack?.Invoke();
        };
    }

    private List<(Node Slot, Icon Icon)> ShowOrdinary(List<Down.IdNumType> rewards)
    {
        Rewards.SetActive(true);
        GrandRewardBG.SetActive(false);
        var shown = new List<(Node, Icon)>();
        // Runs over the slots, not the rewards, so that slots left from a fuller day are hidden;
        // rewards beyond the last slot are not shown.
        for (var i = 0; i < IconList.Count; i++)
        {
            var slot = Rewards.Child(i);
            slot.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;

            IconList[i].ShowData3(rewards[i]);
            IconList[i].UseTip();
            shown.Add((slot, IconList[i]));
        }

        return shown;
    }

    private List<(Node Slot, Icon Icon)> ShowGrand(List<Down.IdNumType> rewards)
    {
        Rewards.SetActive(false);
        GrandRewardBG.SetActive(true);
        GrandIcon.ShowData2(rewards.FirstOrDefault());
        GrandIcon.UseTip();
        var shown = new List<(Node, Icon)> { (GrandRewardBG, GrandIcon) };
        GrandRewards.SetActive(rewards.Count > 1);
        // Only the height changes; the width stays as the view has it.
        GrandRewardBG.Rect.SizeDelta = GrandRewardBG.Rect.SizeDelta with
        {
            Y = rewards.Count > 1 ? ExtraRewardsHeight : SingleRewardHeight,
        };
        for (var i = 0; i < IconList2.Count; i++)
        {
            var slot = GrandRewards.Child(i);
            // The first reward is on GrandIcon, so slot i takes reward i + 1. With 3 rewards,
            // slots 0 and 1 show rewards 1 and 2, and slot 2 is hidden.
            slot.SetActive(i + 1 < rewards.Count);
            if (i + 1 >= rewards.Count)
                continue;

            IconList2[i].ShowData3(rewards[i + 1]);
            IconList2[i].UseTip();
            // Only the first two further slots are returned, so SetData sets the claimed look and
            // tips on those alone.
            if (i < 2)
                shown.Add((slot, IconList2[i]));
        }

        return shown;
    }
}
