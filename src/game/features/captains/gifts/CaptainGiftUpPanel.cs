/*
 * Fills one window from a talent's level and lock state, and refills it in place after each
 * success. Fill is the centre: it needs the data from InitData and the controls from InitFace,
 * picks the current and next level, and sets the texts, costs and height. A tap on the button goes
 * through ClickBtn, which checks items and then money, to SendUp, which sends the request; UpDone
 * then raises the level and calls Fill again. The description rows open a pop-over with the skill
 * texts that Fill left in curSkillDesStrs.
 */
using cfg;

namespace module.captain;

/// <summary>
/// One talent: the effect it has and the next level's, the costs, and what still locks it; it unlocks or raises the
/// talent after the cost checks, and moves on to the next level after each success.
/// </summary>
public sealed class CaptainGiftUpPanel : Panel
{
    private const float FullHeight = 900;
    private const float MaxHeight = 450;

    /// <summary>The band of the item costs, which a level that costs only money goes without.</summary>
    private const float ItemCostRoom = 100;

    /// <summary>The height of a locked level that costs no items: it shows no cost at all, as its button is away.</summary>
    private const float LockedHeight = 640;
    private const float RowStep = -72;
    private const float CostStep = 160;
    private const int LacksItemsForUnlock = 10101;
    private const int LacksItemsForUpgrade = 10102;
    private const int LacksMoneyForUnlock = 10201;
    private const int LacksMoneyForUpgrade = 10202;
    private static readonly Vector3 MaxPopOverAt = new(0, -140, 0);
    private static readonly Vector3 NextPopOverAt = new(0, 30, 0);

    /// <summary>
    /// The caller's own object, not a copy: UpDone raises curGiftLv in it, so the caller sees the
    /// new level as well.
    /// </summary>
    private CaptainGiftUpPanelData data = null!;
    private CaptainGiftItem giftItem = null!;
    private Node nextG = null!;
    private Node maxG = null!;
    private Self_Txt_UI hintTxt = null!;

    /// <summary>Where the view puts the heading of the costs, over the item costs.</summary>
    private Vector2 hintAt;
    private Self_Txt_UI lockTxt = null!;
    private MButton mbtn = null!;
    private UIGroup<DesArrowToDesItem> desGroup = null!;
    private IconCostGroup<IconGroupItemForCost> costItems = null!;
    private XButtonTxt maxDesTxt = null!;
    private Node skillDesContentG = null!;
    private Self_Txt_UI skillDesTxt = null!;
    private bool isMax;
    /// <summary>
    /// What a tap on the left or right description shows. Both are empty for a talent that is not a
    /// skill, and at the top level or before the unlock only Left is used.
    /// </summary>
    private (string Left, string Right) curSkillDesStrs = ("", "");

    /// <summary>
    /// Read afresh at each use, so it turns false as soon as UpDone takes the level from 0 to 1;
    /// the texts, tips and request then become those of an upgrade.
    /// </summary>
    private bool IsUnlocking => data.curGiftLv == 0;

    public static void Show(CaptainGiftUpPanelData data)
    {
        data.resName = nameof(CaptainGiftUpPanel);
        InitPanel<CaptainGiftUpPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (CaptainGiftUpPanelData)panelData;

    protected override void InitFace()
    {
        giftItem = new CaptainGiftItem(Find("bg/giftItem"));
        nextG = Find("bg/nextG");
        maxG = Find("bg/maxG");
        hintTxt = GetChild<Self_Txt_UI>("bg/nextG/hintTxt");
        // Kept once, before Fill first moves the heading. Fill offsets from this place each time,
        // so repeated fills do not push the heading further down.
        hintAt = hintTxt.Node.Rect.AnchoredPosition;
        lockTxt = GetChild<Self_Txt_UI>("bg/nextG/lockTxt");
        mbtn = new MButton(Find("bg/nextG/mbtn"), null, ClickBtn, useSpacing: true);
        // The handlers go by position: the first answers for the left text, the second for the
        // right.
        desGroup = new UIGroup<DesArrowToDesItem>(
            Find("bg/nextG/desGroup"), new UIGroupLayout { spY = RowStep }, [ClickDes1, ClickDes2]);
        costItems = new IconCostGroup<IconGroupItemForCost>(Find("bg/nextG/costItems"), new UIGroupLayout { spX = CostStep });
        maxDesTxt = new XButtonTxt(maxG.Child(0), "", ClickMaxDes);
        skillDesContentG = Find("bg/skillDesContentG");
        skillDesTxt = skillDesContentG.Child(0).Require<Self_Txt_UI>();
        skillDesContentG.Add<ButtonPlus>().onClickOut += CloseSkillDes;
    }

    protected override void OnLive()
    {
        // Filled before it is shown, so the window does not appear with unfilled texts.
        Fill();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void Fill()
    {
        // Fill also runs after a level has been gained, when an open pop-over would still show the
        // text of the level before.
        CloseSkillDes();
        curSkillDesStrs = ("", "");
        var gift = data.giftPlot;
        SetTitle(gift.Name);
        giftItem.ShowData(gift, needChangeBg: true);
        isMax = data.curGiftLv == gift.Maxlevel;
        nextG.SetActive(!isMax);
        maxG.SetActive(isMax);
        var bg = Find("bg").Rect;
        bg.Size = bg.Size with { Y = isMax ? MaxHeight : FullHeight };
        var isSkill = gift.Shape == CaptainGiftType.skill;
        if (isMax)
        {
            // The last entry is taken as the top level, so LevelList must not be empty and must
            // end with its highest level.
            var last = gift.LevelList[^1];
            curSkillDesStrs = (isSkill ? SkillData.GetSkillDes(last.Skilltype, last.Skill) : "", "");
            maxDesTxt.SetTxt(CaptainOperationGiftV.GetDes(last));
            return;
        }

        lockTxt.Text = data.lockDes;
        CaptainGiftBean? cur = null;
        CaptainGiftBean? next = null;
        // Entries count only until the next level is found, so the current level must stand before
        // it. At level 2 with entries 1, 2, 3, cur becomes 2 and next 3; at level 0 with the same
        // entries, cur stays null and next is 1.
        foreach (var bean in gift.LevelList)
        {
            if (bean.Level == data.curGiftLv && next is null)
                cur = bean;
            else if (bean.Level == data.curGiftLv + 1 && next is null)
                next = bean;
        }

        // Without an entry for the next level there is nothing to compare or to pay, so the rows,
        // costs and button are left as they are.
        if (next is null)
            return;

        var rows = new List<(string, string?)>();
        if (!isSkill)
            rows.Add((data.curGiftLv + C.c("级"), next.Level + C.c("级")));

        if (!IsUnlocking)
        {
            hintTxt.Text = C.c("升级消耗");
            if (isSkill)
            {
                var current = cur is null ? "" : SkillData.GetSkillDes(cur.Skilltype, cur.Skill);
                curSkillDesStrs = (current, SkillData.GetSkillDes(next.Skilltype, next.Skill));
            }

            rows.Add((cur is null ? "" : CaptainOperationGiftV.GetDes(cur), CaptainOperationGiftV.GetDes(next)));
            mbtn.SetLabel(C.c("升级"), useSpacing: true);
        }
        else
        {
            hintTxt.Text = C.c("解锁消耗");
            // Before the unlock there is no current effect, so the coming one takes the left side
            // and the row has no right text.
            curSkillDesStrs = (isSkill ? SkillData.GetSkillDes(next.Skilltype, next.Skill) : "", "");
            rows.Add((CaptainOperationGiftV.GetDes(next), null));
            mbtn.SetLabel(C.c("解锁"), useSpacing: true);
        }

        desGroup.SetData(rows);
        // The button carries only the first money cost. Without one its icon data must be cleared,
        // or the price of the level shown before would stay.
        if (next.Moneycost.Count > 0)
            mbtn.SetData(next.Moneycost[0], useCheckSelf: false);
        else
            mbtn.ClearIconData();

        costItems.SetData(next.Itemcost);
        // Without items the heading stands over the money and the button, and the window is that much lower; a locked
        // level without items shows no cost, and no heading of one.
        var costsItems = next.Itemcost.Count > 0;
        // Three heights result: 900 with item costs, locked or not; 800 without items when the
        // talent is free to unlock or raise; 640 without items while it is locked.
        var showsCost = costsItems || !data.isLock;
        var itemRoom = costsItems ? 0 : ItemCostRoom;
        hintTxt.Node.Rect.AnchoredPosition = hintAt - new Vector2(0, itemRoom);
        hintTxt.Node.SetActive(showsCost);
        bg.Size = bg.Size with { Y = showsCost ? FullHeight - itemRoom : LockedHeight };
        mbtn.SetActive(!data.isLock);
    }

    private void ClickDes1(UIGroupItem _) => ShowSkillDesContent(curSkillDesStrs.Left);

    private void ClickDes2(UIGroupItem _) => ShowSkillDesContent(curSkillDesStrs.Right);

    private void ClickMaxDes() => ShowSkillDesContent(curSkillDesStrs.Left);

    private void ShowSkillDesContent(string skillDes)
    {
        // A talent that is not a skill has no text here, so a tap on its rows opens nothing.
        if (string.IsNullOrEmpty(skillDes))
        {
            skillDesTxt.Text = "";
            return;
        }

        skillDesTxt.Text = skillDes;
        var rect = skillDesContentG.Rect!;
        // The pivot is the point that LocalPosition places, so it decides which way a long text
        // grows: up from the lower edge at the top level, down from the upper edge otherwise.
        rect.Pivot = isMax ? new Vector2(0.5f, 0) : new Vector2(0.5f, 1);
        skillDesContentG.LocalPosition = isMax ? MaxPopOverAt : NextPopOverAt;
        skillDesContentG.SetActive(true);
    }

    private void CloseSkillDes() => skillDesContentG.SetActive(false);

    private void ClickBtn()
    {
        // Items come first and end the click with a tip, so a player short of both items and money
        // is told only of the items.
        if (!costItems.IsCostEnough(0))
        {
            AlertUtil.ShowWarm(TextData.GetWarmTipForId(IsUnlocking ? LacksItemsForUnlock : LacksItemsForUpgrade));
            return;
        }

        // SendUp is handed over as the continuation and runs only when the money check lets it
        // through.
        mbtn.CheckCostPassForCallBack(IsUnlocking ? LacksMoneyForUnlock : LacksMoneyForUpgrade, SendUp);
    }

    /// <summary>The talent requests have no exchange field: an accepted exchange has been made by then.</summary>
    private void SendUp(int useMoneyChange)
    {
        if (IsUnlocking)
            Proxies.captain.SendChaptainUnlockGift(data.captainSnId, data.giftPlot, UpDone);
        else
            Proxies.captain.SendCaptainUpgradeGift(data.captainSnId, data.giftPlot, UpDone);
    }

    private void UpDone()
    {
        // The level is counted up here, not read from a reply, and must rise before Fill, which
        // works from it. The caller's action comes last, so whatever it changes in the data shows
        // only at the next Fill.
        data.curGiftLv++;
        Fill();
        data.done?.Invoke();
    }
}
