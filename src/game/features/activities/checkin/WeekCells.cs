using System.Globalization;

namespace module.activities;

/// <summary>
/// The cells of the weekly calendar, as the weekly pop-up and the centre's weekly tab both draw them: the templates'
/// looks, one cell per day in day order, the icons of each day, and the refresh of a day that has been checked in.
/// </summary>
internal sealed class WeekCells
{
    public const string Highlight = "VFX_长方形光";
    private const float SingleRewardHeight = 400;
    private const float ExtraRewardsHeight = 300;
    private const int ScrollFromDay = 4;

    public readonly Node Normal;
    public readonly Node Grand;
    public readonly Node Content;
    public Sprite? TodayDayBG;
    public Sprite? OtherDayBG;
    public Sprite? GetBG;
    public Color TodayColor;
    public Color OtherColor;
    public TextEffect? TodayMaterial;
    public TextEffect? OtherMaterial;

    /// <summary>Day number to the reward icons of its cell: for a grand cell the main icon first.</summary>
    public readonly Dictionary<int, List<Icon>> WeekIcons = [];

    private readonly string days = C.c("第{0}天");

    public WeekCells(Node area, string templates, Node getBG)
    {
        Normal = area.Need(templates + "Normal");
        Grand = area.Need(templates + "Grand");
        Content = area.Need(templates + "ScrollView/Viewport/Content");
        TodayDayBG = Grand.Require<Image>().Sprite;
        OtherDayBG = Normal.Require<Image>().Sprite;
        GetBG = getBG.Require<Image>().Sprite;
        var grandDays = Grand.Need("Days").Require<Label>();
        var normalDays = Normal.Need("Days").Require<Label>();
        (TodayColor, TodayMaterial) = (grandDays.Color, grandDays.Effect);
        (OtherColor, OtherMaterial) = (normalDays.Color, normalDays.Effect);
        Normal.Need("replenishmentBG/replenishmentText").Require<Label>().Text = C.c("补签");
        Grand.Need("replenishmentBG/replenishmentText").Require<Label>().Text = C.c("补签");
        foreach (var slot in Normal.Need("Rewards").Children)
            slot.Child(1).Require<Label>().Text = C.c("已领取");

        Grand.Need("RewardBG/GetText").Require<Label>().Text = C.c("已领取");
    }

    /// <summary>The make-ups left, with the colour tag that is never closed, as the calendar has always shown it.</summary>
    /// <remarks>The green is a shade deeper than #008C05, which reads at just under 3 to 1 on the calendar.</remarks>
    public static string FindText(int findNum) =>
        C.c("今日剩余补签次数") + ":" + (findNum < 1 ? "<color=#8E0A01>" : "<color=#007a04>") +
        findNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the row scrolls to: by today's share of the days, from day 4 on.</summary>
    public static float? ScrollOf(int nowTime, int count) => nowTime >= ScrollFromDay && count > 0 ? (float)nowTime / count : null;

    /// <summary>Removes the cells of an earlier drawing.</summary>
    public void Clear()
    {
        foreach (var cell in Content.Children.ToList())
            cell.DestroyNow();

        WeekIcons.Clear();
    }

    /// <summary>Makes the cell of a day, with its rewards, and returns it.</summary>
    /// <param name="tipsOffToday">Whether today's unclaimed ordinary cell turns its icons' tips off.</param>
    public Node Make(ActivityReward day, int nowTime, bool tipsOffToday)
    {
        var cell = (day.IsGrand ? Grand : Normal).Clone(Content);
        cell.Name = day.week.ToString(CultureInfo.InvariantCulture);
        cell.SetActive(true);
        cell.Need("Days").Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, days, day.week);
        if (day.IsGrand)
            SetGrandData(cell.Need("RewardBG"), day.week, day.rewards);
        else
            SetNormalData(cell.Need("Rewards"), day.week, day.rewards, day.isGet, tipsOn: !(tipsOffToday && day.week == nowTime && !day.isGet));

        return cell;
    }

    /// <summary>Fills the slots of an ordinary cell and keeps their icons.</summary>
    public void SetNormalData(Node rewards, int week, List<Down.IdNumType> list, bool isGet, bool tipsOn = true)
    {
        var icons = new List<Icon>();
        for (var i = 0; i < rewards.ChildCount; i++)
        {
            var slot = rewards.Child(i);
            if (i >= list.Count)
            {
                slot.SetActive(false);
                continue;
            }

            slot.SetActive(true);
            var icon = new Icon(slot.Child(0));
            icon.ShowData(list[i]);
            icon.SetActive(true);
            if (tipsOn)
                icon.UseTip();
            else
                icon.TipsDisenable();

            Claimed(slot, icon, isGet);
            icons.Add(icon);
        }

        WeekIcons[week] = icons;
    }

    /// <summary>Takes the looks of a day's state: claimed, today or another day, and the highlight of today.</summary>
    public void SetState(Node cell, ActivityReward day, int nowTime)
    {
        var background = cell.Require<Image>();
        var button = cell.Require<Button>();
        var label = cell.Need("Days").Require<Label>();
        var today = day.week == nowTime;
        button.Interactable = false;
        button.ClearListeners();
        background.Sprite = day.isGet ? GetBG : today ? TodayDayBG : OtherDayBG;
        (label.Color, label.Effect) = today ? (TodayColor, TodayMaterial) : (OtherColor, OtherMaterial);
        var icons = WeekIcons.GetValueOrDefault(day.week) ?? [];
        var grandText = day.IsGrand ? cell.Need("RewardBG/GetText") : null;
        grandText?.SetActive(day.isGet);
        for (var i = 0; i < icons.Count; i++)
        {
            Claimed(SlotOf(cell, day.IsGrand, i), icons[i], day.isGet);
            if (today && !day.isGet && day.IsGrand)
                icons[i].TipsDisenable();
        }
    }

    /// <summary>Turns a checked-in day's cell claimed: not to be tapped, its icons dimmed, the claimed ground.</summary>
    public void Refresh(Node cell, int day)
    {
        cell.Require<Button>().Interactable = false;
        var grand = cell.Find("Rewards") is null;
        if (grand)
            cell.Need("RewardBG/GetText").SetActive(true);

        var icons = WeekIcons.GetValueOrDefault(day) ?? [];
        for (var i = 0; i < icons.Count; i++)
            Claimed(SlotOf(cell, grand, i), icons[i], true);

        cell.Require<Image>().Sprite = GetBG;
        cell.Find(Highlight)?.SetActive(false);
    }

    /// <summary>The cell of a day: the child at day - 1.</summary>
    public Node? CellOf(int day) => day >= 1 && day <= Content.ChildCount ? Content.Child(day - 1) : null;

    /// <summary>
    /// Hides the make-up button of a day that has been checked in, and every one once no make-up is left: a missed
    /// day after the one made up cannot be made up today either.
    /// </summary>
    public void HideMakeUps(int day, int findNum)
    {
        for (var d = findNum < 1 ? 1 : day; d <= (findNum < 1 ? Content.ChildCount : day); d++)
            CellOf(d)?.Find("replenishmentBG")?.SetActive(false);
    }

    private static Node SlotOf(Node cell, bool grand, int index) => grand
        ? index == 0 ? cell.Need("RewardBG") : cell.Need("RewardBG/Rewards").Child(index - 1)
        : cell.Need("Rewards").Child(index);

    private static void Claimed(Node slot, Icon icon, bool isGet)
    {
        if (isGet)
            icon.RewardGet();
        else
            icon.RewardUnclaimed();

        // The grand frame's label is its second child too, after the main icon.
        slot.Child(1).SetActive(isGet);
    }

    private void SetGrandData(Node frame, int week, List<Down.IdNumType> list)
    {
        var main = new Icon(frame.Need("icon"));
        main.ShowData2(list.FirstOrDefault());
        main.UseTip();
        var icons = new List<Icon> { main };
        var extra = frame.Need("Rewards");
        extra.SetActive(list.Count > 1);
        frame.Rect.SizeDelta = frame.Rect.SizeDelta with { Y = list.Count > 1 ? ExtraRewardsHeight : SingleRewardHeight };
        for (var i = 0; i < extra.ChildCount; i++)
        {
            var slot = extra.Child(i);
            slot.SetActive(i + 1 < list.Count);
            if (i + 1 >= list.Count)
                continue;

            var icon = new Icon(slot.Child(0));
            icon.ShowData(list[i + 1]);
            icon.UseTip();
            icons.Add(icon);
        }

        WeekIcons[week] = icons;
    }
}
