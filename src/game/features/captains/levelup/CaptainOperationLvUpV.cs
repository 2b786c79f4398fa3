/*
 * Lets the player pick experience cards for a captain, previews the outcome and sends the choice.
 * The choice lives in the curNum of each entry of _useExpCardDataList. SetExp derives the preview
 * from it and SetCost the silver, so both run after each change, whether by hand through
 * SelectExpCard, by ClickAutoAdd or by Fill. Fill needs the captain that OnLive stores in curData,
 * and it starts again with nothing chosen. ClickUse sends the cards, and the reply opens the
 * level-up pop-up and refills the view.
 */
using cfg;

namespace module.captain;

/// <summary>
/// The level tab of an owned captain: experience cards to choose, the level and experience they would give, the
/// one-tap choice that reaches the level cap, and the button that uses them for silver.
/// </summary>
public sealed class CaptainOperationLvUpV : ViewPanel
{
    public const int ExpCardKind = 201;
    private const int CapTip = 20102;
    private const int SilverTip = 10211;
    /// <summary>
    /// Indexes of the sprites in the bar's picker list: this one when no level is gained, the next
    /// when at least one is.
    /// </summary>
    private const int NormalBar = 0;
    private const int GainBar = 1;

    private Self_Txt_UI lvTxt = null!;
    private XBarGroup _xBarGroup = null!;
    private SpritePickerList _barSpritePickerList = null!;
    private UIGroup<SelectItemNumGroupItem> iconG = null!;
    private MButton mbtn = null!;
    private CaptainVo curData = null!;
    /// <summary>
    /// Null when the captain has no level table; Levels then gives an empty list, and no level-up
    /// pop-up opens.
    /// </summary>
    private CaptainLevelUp? lvData;
    private Down.IdNumType cost = new();
    private List<SelectItemNumGroupItemData> _useExpCardDataList = [];

    public CaptainOperationLvUpV(string resName, Node host)
        : base(resName, host)
    {
    }

    private Down.CaptainDetail Detail => curData.captain;

    /// <summary>The highest level that the captain may reach now.</summary>
    public static int CapOf(CaptainVo vo) =>
        Math.Min(vo.C_Captain.Maxlevel, Proxies.player.vo.Level + vo.captain.ExtraLevel);

    public void SelectExpCard(UIGroupItem uiGroupItem)
    {
        SetExp();
        SetCost();
    }

    public void ClickAutoAdd()
    {
        var cap = CapOf(curData);
        // The level's cap is the player's to see, not a fault: the log keeps it as a warning.
        if (Detail.Level >= cap)
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(CapTip, []));
            return;
        }

        // Checks the cards owned, not those chosen, so an earlier choice does not matter here.
        if (_useExpCardDataList.All(card => card.count == 0))
        {
            AlertUtil.ShowWarm(C.c("尚无道具可添加"));
            return;
        }

        // Detail.Exp is taken as the total over all levels, since it is subtracted from the sum of
        // every row up to the cap. With rows of 0, 100 and 250 up to the cap and 120 already
        // earned, 230 is still wanted. The cast to long keeps the sum from overflowing an int.
        var target = Levels().Where(level => level.Level <= cap).Sum(level => (long)level.Exp) - Detail.Exp;
        // The result is read by the index of the cards passed in, so the list's order must not
        // change in between. A null result sets every curNum to 0.
        var choice = ExpCardChoice.Choose([.. _useExpCardDataList.Select(card => (card.param, card.count))], target);
        for (var i = 0; i < _useExpCardDataList.Count; i++)
            _useExpCardDataList[i].curNum = (int)(choice?[i] ?? 0);

        iconG.SetData(_useExpCardDataList);
        SetExp();
        SetCost();
    }

    public void ClickUse()
    {
        List<Up.IdNum> useItems =
        [
            .. _useExpCardDataList
                .Where(card => card.curNum >= 1)
                .Select(card => new Up.IdNum { Id = card.plot.Id, Num = card.curNum }),
        ];
        if (useItems.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("当前未选择经验卡"));
            return;
        }

        // Read before sending, as the captain's level may have changed by the time the reply
        // comes.
        var lastLv = Detail.Level;
        if (!mbtn.CheckCostPass(SilverTip))
            return;

        // Held in locals because OnLive may put another captain in curData before the reply; the
        // pop-up must show the one who used the cards.
        var captain = curData;
        var levels = lvData;
        Proxies.captain.SendCaptainUseExpCard(captain, useItems, isUp =>
        {
            if (isUp == 1 && levels is not null)
            {
                CaptainLvUpDonePanel.Show(
                    new CaptainLvUpDonePanelData { captainVo = captain, lastLv = lastLv, levelInfo = levels });
            }

            // Refills for whichever captain is current then, and leaves a view that is no longer
            // live alone.
            if (isOnLive)
                Fill();
        });
    }

    protected override void InitFace()
    {
        Log.Info("生成CaptainOperationLvUpV");
        lvTxt = GetChild<Self_Txt_UI>("lvTxt");
        var bar = bodyNode.Need("exp");
        _xBarGroup = new XBarGroup(bar);
        _barSpritePickerList = bar.Need("barRect/bar").Require<SpritePickerList>();
        iconG = new UIGroup<SelectItemNumGroupItem>(
            bodyNode.Need("cards"), new UIGroupLayout { spX = 380 }, [SelectExpCard]);
        mbtn = new MButton(bodyNode.Need("useBtn"), C.c("使用"), ClickUse, useSpacing: true);
        mbtn.xbtn.SetSoundClick2();
        _ = new XButton(bodyNode.Need("autoBtn"), C.c("一键添加"), ClickAutoAdd, useSpacing: true);
    }

    protected override void OnLive()
    {
        // Without an owned captain nothing is redrawn and curData keeps its earlier value.
        if (Data is not CaptainVo { captain: not null } vo)
            return;

        curData = vo;
        Fill();
    }

    private IReadOnlyList<CaptainLevelBean> Levels() => lvData?.LevelList ?? [];

    private void Fill()
    {
        cost = new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Silver, Num = 0 };
        lvData = CaptainData.GetCaptainLvById(curData.C_Captain.Id);
        // The first value of Param1 is the experience one card gives, and the first of Param2 its
        // silver price, which SetCost reads. An empty list of either counts as 0.
        _useExpCardDataList = [.. ItemData.GetItemByKindId(ExpCardKind).Select(plot => new SelectItemNumGroupItemData
        {
            plot = plot,
            count = Proxies.item.GetItemCountByPId(plot.Id),
            curNum = 0,
            param = plot.Param1.ElementAtOrDefault(0),
            paramStr = $"+{plot.Param1.ElementAtOrDefault(0)}",
        })];
        iconG.SetData(_useExpCardDataList);
        SetExp();
        SetCost();
        ReportShown();
    }

    /// <summary>Tells the tutorial that the level view shows.</summary>
    public static void ReportShown() => GuideStepConditionData.AddCondition(
        (GuideStepConditionType.船长升级界面打开, 1, 0), needTrigger: true, triggerType: 0);

    private void SetExp()
    {
        var add = _useExpCardDataList.Sum(card => (long)card.curNum * card.param);
        var level = Detail.Level;
        var cap = CapOf(curData);
        var preview = ExpCardChoice.Foresee(Levels().Select(row => (row.Level, row.Exp)), level, Detail.Exp, add, cap);

        // A choice that gives exactly one level is drawn like any other gain: full behind, the rest in front.
        if (preview.GainsLevel(level))
        {
            _xBarGroup.barImage.Sprite = _barSpritePickerList.GetSprite(GainBar);
            _xBarGroup.ShowBarBottom(true);
            _xBarGroup.SetBarBottom(1, 1);
            _xBarGroup.SetData(preview.Rest, preview.Last, isShowTxt: false);
        }
        else
        {
            _xBarGroup.barImage.Sprite = _barSpritePickerList.GetSprite(NormalBar);
            _xBarGroup.ShowBarBottom(true);
            // The back bar shows the level's experience with the cards, the front bar without
            // them. With 40 of 100 and cards worth 25, the back stands at 65, the front at 40, and
            // the text shows 40, the gain of 25 and 100.
            _xBarGroup.SetBarBottom(preview.Within + add, preview.Need);
            _xBarGroup.SetData(preview.Within, preview.Need, isShowTxt: false);
        }

        var gain = add >= 1 ? TextStyleUtil.SetColor($"（+{add})", TextStyleUtil.Green) : "";
        _xBarGroup.SetTxt($"{preview.Within}{gain}/{preview.Need}");
        var levels = preview.Reached - level;
        var rise = levels >= 1 ? TextStyleUtil.SetColor($" +{levels}", TextStyleUtil.Green) : "";
        lvTxt.Text = C.c("等级：") + level + rise;

        // Blocks the card rows once the choice reaches the cap, not just when the captain is there
        // already: at level 10 with a cap of 12, a choice that reaches 12 hands each row true and
        // the cap's text.
        var blocked = preview.Reached >= cap || level >= cap;
        var pair = blocked ? (true, TextData.GetWarmTipForId(CapTip)) : (false, "");
        iconG.itemList.ForEach(row => row.DoSomething(pair));
    }

    private void SetCost()
    {
        // Three cards at 200 silver and one at 1000 cost 1600. With a cost of 0 the use button is
        // hidden.
        cost.Num = _useExpCardDataList.Sum(card => (long)card.curNum * card.plot.Param2.ElementAtOrDefault(0));
        mbtn.SetData(cost);
        mbtn.SetActive(cost.Num > 0);
    }
}
