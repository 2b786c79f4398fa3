using System.Globalization;

namespace module.activities;

/// <summary>
/// The week's check-in after entering the game: today's day claimed with a tap, missed days of the week made up for
/// their price while make-ups are left. It closes by its mask, or by itself once today is claimed and no make-up is
/// left to do (no chance left, or no missed day).
/// </summary>
public sealed class WeeklySignInPopUpWindow : Panel
{
    private WeeklySignInPopUpWindowData? data;
    private WeekCells cells = null!;
    private Node TodayVFX = null!;
    private Label replenishment = null!;
    private ScrollView scroll = null!;

    public static void Show(WeeklySignInPopUpWindowData data)
    {
        data.resName = nameof(WeeklySignInPopUpWindow);
        InitPanel<WeeklySignInPopUpWindow>(data);
    }

    /// <summary>The mask closes it; a tap beside the pop-up is one.</summary>
    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = panelData as WeeklySignInPopUpWindowData;

    protected override void InitFace()
    {
        var week = Proxies.signInUI.WeekSignInInfo!;
        cells = new WeekCells(Node, "BG/", Find("BG/GetBG"));
        TodayVFX = Find("BG/" + WeekCells.Highlight);
        replenishment = GetChild<Label>("BG/Replenishment");
        scroll = GetChild<ScrollView>("BG/ScrollView");
        GetChild<Label>("BG/Title").Text = week.Title;
        replenishment.Text = WeekCells.FindText(week.FindNum);
        GetChild<Image>("BG/Rect/Role").LoadSpriteNew(week.Pic);
        foreach (var day in week.ActivityReward)
            Draw(cells.Make(day, week.NowTime, tipsOffToday: false), day, week);

        var mask = GetChild<Button>("MaskBGBtn");
        mask.ClearListeners();
        mask.Clicked += () =>
        {
            ClickClose();
            Proxies.signInUI.FreeWeekSignInData();
        };
        if (WeekCells.ScrollOf(week.NowTime, week.ActivityReward.Count) is { } position)
        {
            Layout.Settle();
            scroll.HorizontalPosition = position;
        }
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead()
    {
        StopAllRoutines();
        SetVisible(false);
    }

    /// <summary>Sends a claim of today or a make-up, and plays the button's sound.</summary>
    public void ResignButton(int id, int week, List<Down.IdNumType> rewards)
    {
        Proxies.signInUI.WeekFindCost(id, week, (_, day) => Signed(day, rewards), NewDay);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    /// <summary>Asks before a make-up, at the price of the present calendar; an empty price asks nothing.</summary>
    internal static void ConfirmMakeUp(Action ok)
    {
        if (Proxies.signInUI.GetFindCost() is not { } cost)
        {
            ok();
            return;
        }

        var text = string.Format(
            CultureInfo.InvariantCulture, C.c("是否花费{0}进行补签？"), MoneyData.GetMoneyNumForAlert(cost.Id, cost.Num));
        AlertForSwitch.Show(new AlertForSwitchData(text, C.c("补签"))
        {
            type = GameTempData.jumpEquipLvUpHintType,
            okAction = ok,
        });
    }

    private void Draw(Node cell, ActivityReward day, SignInData week)
    {
        cells.SetState(cell, day, week.NowTime);
        var makeUp = cell.Need("replenishmentBG");
        makeUp.SetActive(false);
        if (day.week < week.NowTime && !day.isGet && week.FindNum >= 1)
        {
            makeUp.SetActive(true);
            var button = makeUp.Require<Button>();
            button.ClearListeners();
            button.Clicked += () => ConfirmMakeUp(() => ResignButton(day.ActivityId, day.week, day.rewards));
        }

        if (day.week != week.NowTime)
            return;

        TodayVFX.SetParent(cell);
        TodayVFX.LocalPosition = Vector3.Zero;
        TodayVFX.SetActive(!day.isGet);
        if (day.isGet)
            return;

        var claim = cell.Require<Button>();
        claim.Interactable = true;
        claim.Clicked += () => ResignButton(day.ActivityId, day.week, day.rewards);
    }

    /// <summary>The day it was opened for is over: it closes, and the check-in's dot tells of the new day.</summary>
    private void NewDay()
    {
        if (!isLiving)
            return;

        ClickClose();
        Proxies.signInUI.FreeWeekSignInData();
        Proxies.red.SendServerRed([(int)FuncType.签到]);
    }

    /// <summary>
    /// Whether a make-up is left to do today: a chance left and an earlier day of the week unclaimed. Without one, the
    /// claim of today leaves nothing to do, and a pop-up that stayed would come back from under the award panel only to
    /// take the player's next tap.
    /// </summary>
    private static bool CanMakeUp(SignInData week) =>
        week.FindNum >= 1 && week.ActivityReward.Any(entry => entry.week < week.NowTime && !entry.isGet);

    private void Signed(int day, List<Down.IdNumType> rewards)
    {
        var week = Proxies.signInUI.WeekSignInInfo!;
        var today = week.ActivityReward.FirstOrDefault(entry => entry.week == week.NowTime);
        if (today is { isGet: true } && !CanMakeUp(week))
        {
            Proxies.red.ToMainRedUpdate(FuncType.签到, Proxies.signInUI.AnyEventOpenToday() ? 1 : 0);
            ClickClose();
            Proxies.signInUI.FreeWeekSignInData();
            Proxies.signInUI.FreeActivitySignInData();
            return;
        }

        if (cells.CellOf(day) is { } cell)
            cells.Refresh(cell, day);

        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = rewards, titleDes = C.c("领取成功") });
        replenishment.Text = WeekCells.FindText(week.FindNum);
        cells.HideMakeUps(day, week.FindNum);
    }
}
