/*
 * Turns a captain's Gifttype, stars and owned talents into a talent tree. OnLive asks for the grey
 * style, and its callback GetDone builds the records, shows the layout whose number matches
 * Gifttype and fills that list. Each record carries the lock result worked out by RecordsOf and
 * GetLockStatus, which ClickGift reads again to explain a locked talent. The pop-up gets OnLive as
 * its done callback, so calling it rebuilds the tree from the captain in Data.
 */
using cfg;

namespace module.captain;

/// <summary>
/// The talents tab of a captain: the captain's talents on the tree of their Gifttype, locked ones grey, with lines to
/// the talents before them. A tap centres a talent and opens its pop-up. Its data is the captain's <see cref="CaptainVo"/>.
/// </summary>
public sealed class CaptainOperationGiftV : ViewPanel
{
    /// <summary>
    /// ClickGift fills this text with the stars a talent needs, and the next one with the earlier
    /// talent's name and needed level.
    /// </summary>
    private const int StarsTip = 20105;
    private const int EarlierTalentTip = 20106;

    private UIGroup<CaptainOperationGiftVItem> giftList1 = null!;
    private UIGroup<CaptainOperationGiftVItem> giftList2 = null!;
    private UIGroup<CaptainOperationGiftVItem> giftList3 = null!;
    private Node giftListGo1 = null!;
    private Node giftListGo2 = null!;
    private Node giftListGo3 = null!;
    private ImageMaterial lockMaterial = null!;

    public CaptainOperationGiftV(string resName, Node host)
        : base(resName, host)
    {
    }

    /// <summary>1 for each earlier talent that has its level on the captain, else 0; any 0 clears the pass.</summary>
    public static int[] GetLockStatus(ref bool isPass, CaptainGift giftPlot, IReadOnlyList<Down.IdNum> unlockGift)
    {
        // Pregift and Prelevel are read as pairs by index. With Pregift [11, 12], Prelevel [3, 1]
        // and a captain who has 11 at level 2 and 12 at level 1, the result is [0, 1] and isPass
        // becomes false. Without earlier talents the array is empty and isPass keeps the caller's
        // value.
        var status = new int[giftPlot.Pregift.Count];
        for (var i = 0; i < status.Length; i++)
        {
            var own = unlockGift.FirstOrDefault(gift => gift.Id == giftPlot.Pregift[i]);
            status[i] = own is not null && own.Num >= giftPlot.Prelevel[i] ? 1 : 0;
            isPass &= status[i] == 1;
        }

        return status;
    }

    /// <summary>What a level brings: its skill, extra levels, or its first attribute.</summary>
    public static string GetDes(CaptainGiftBean bean)
    {
        // The order sets the priority: a bean with both a skill and extra levels is described by
        // its skill alone.
        if (bean.Skill > 0)
            return TextStyleUtil.SetULine(SkillData.GetSkillName(bean.Skilltype, bean.Skill), TextStyleUtil.Blue);

        if (bean.Extralevel > 0)
            return C.c("船长额外等级 +") + bean.Extralevel;

        // When no attribute is above 0, FirstOrDefault gives a pair whose attr is null, the
        // pattern fails and the text is empty.
        return AttrData.GetAttrsByClassType(bean).FirstOrDefault(pair => pair.num > 0) is ({ } attr, var num)
            ? AttrData.TransformAttrNumForAdd(attr, num, "")
            : "";
    }

    /// <summary>
    /// Ascending by Sort: a negative result puts a first.
    /// </summary>
    public static int SortGift(CaptainGift a, CaptainGift b) => a.Sort - b.Sort;

    /// <summary>The records of a captain's talents, in their order on the tree.</summary>
    public static List<CaptainOperationGiftItemData> RecordsOf(CaptainVo captain, ImageMaterial style)
    {
        var gifts = CaptainData.GetCaptainGiftListByCaptainId(captain.C_Captain.Id, -1);
        gifts.Sort(SortGift);
        var records = new List<CaptainOperationGiftItemData>();
        foreach (var gift in gifts)
        {
            var record = new CaptainOperationGiftItemData { giftPlot = gift, lockMateral = style };
            // An owned talent counts as unlocked without a look at stars or earlier talents. Its
            // unlockStatus is not filled in, and the tree item takes null as a reason to light
            // every line.
            if (Proxies.captain.GetUnlockGift(gift.Id, captain.captain.Gift) is { } own)
            {
                record.curLevel = own.Num;
                record.isUnlock = true;
            }
            else
            {
                // The star check must come first, because GetLockStatus can clear isPass but never
                // set it. Too few stars therefore keep the talent locked even if every entry of
                // the status is 1.
                var isPass = captain.captain.Star >= gift.Star;
                record.unlockStatus = GetLockStatus(ref isPass, gift, captain.captain.Gift);
                record.isUnlock = isPass;
            }

            records.Add(record);
        }

        return records;
    }

    protected override void InitFace()
    {
        giftList1 = ListOf(1);
        giftList2 = ListOf(2);
        giftList3 = ListOf(3);
        giftListGo1 = bodyNode.Need("giftListGo1");
        giftListGo2 = bodyNode.Need("giftListGo2");
        giftListGo3 = bodyNode.Need("giftListGo3");
    }

    protected override void OnLive() => ImageStyleUtil.GetGray(GetDone);

    private UIGroup<CaptainOperationGiftVItem> ListOf(int layout)
    {
        var content = bodyNode.Need($"giftListGo{layout}/giftList{layout}/view/content");
        return new UIGroup<CaptainOperationGiftVItem>(
            content, new UIGroupLayout { isIgnoreChildSort = true, useContentSize = false }, [ClickGift]);
    }

    /// <summary>The grey style has come; the view may have been hidden and its captain dropped meanwhile.</summary>
    private void GetDone(ImageMaterial material)
    {
        if (Data is not CaptainVo { captain: not null } captain)
            return;

        lockMaterial = material;
        var records = RecordsOf(captain, material);
        var layout = captain.C_Captain.Gifttype;
        // A Gifttype outside 1 to 3 hides all three trees, and ListOfType then returns null, so no
        // list is filled.
        giftListGo1.SetActive(layout == 1);
        giftListGo2.SetActive(layout == 2);
        giftListGo3.SetActive(layout == 3);
        ListOfType(layout)?.SetData(records);
    }

    private UIGroup<CaptainOperationGiftVItem>? ListOfType(int layout) => layout switch
    {
        1 => giftList1,
        2 => giftList2,
        3 => giftList3,
        _ => null,
    };

    private void ClickGift(UIGroupItem obj)
    {
        if (Data is not CaptainVo captain || obj.data is not CaptainOperationGiftItemData record)
            return;

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        LookAt(captain.C_Captain.Gifttype, ((CaptainOperationGiftVItem)obj).BgNode);
        var gift = record.giftPlot;
        var lines = new List<string>();
        // An unlocked talent skips this block, so lines stays empty and the pop-up gets an empty
        // lockDes.
        if (!record.isUnlock)
        {
            if (captain.captain.Star < gift.Star)
                lines.Add(TextData.GetWarmTip(StarsTip, [$"{gift.Star}"]));

            // Just the first unmet talent is named: a status of [1, 0, 0] gives 1, so Pregift[1]
            // and Prelevel[1] fill the text. IndexOf gives -1 when nothing is missing, as when the
            // stars alone are short.
            var first = Array.IndexOf(record.unlockStatus ?? [], 0);
            if (first >= 0)
            {
                var name = CaptainData.GetCaptainGiftById(gift.Pregift[first])?.Name ?? "";
                lines.Add(TextData.GetWarmTip(EarlierTalentTip, [name, $"{gift.Prelevel[first]}"]));
            }
        }

        CaptainGiftUpPanel.Show(new CaptainGiftUpPanelData
        {
            captainSnId = captain.captain.CaptainId,
            curGiftLv = record.curLevel,
            giftPlot = gift,
            isLock = !record.isUnlock,
            lockDes = string.Join("\r\n", lines),
            done = OnLive,
        });
    }

    /// <summary>Scrolls the tree so that a talent stands in the middle, as far as the tree's edges allow.</summary>
    private void LookAt(int layout, Node targetT)
    {
        if (ListOfType(layout) is not { } list)
            return;

        var content = list.content;
        var p = ViewOffsetUtil.WPosToLocalPos(content.Node, targetT.Position).XY();
        Log.Warning("移动的位置：" + p);
        // Two parents up from content is the giftList node, as the path in ListOf shows.
        var viewport = content.Node.Parent!.Parent!.Rect!.Size;
        // Half of what overhangs the viewport is the furthest the content may move either way.
        // With content 1000 wide in a viewport of 600, room is 200: a talent at x 120 moves the
        // content to -120, one at 350 stops at -200. Content smaller than the viewport gives a
        // negative room, which Math.Max turns into 0; otherwise Math.Clamp would throw on a
        // minimum above its maximum.
        var room = (content.Size - viewport) / 2;
        var to = new Vector2(
            Math.Clamp(-p.X, -Math.Max(0, room.X), Math.Max(0, room.X)),
            Math.Clamp(-p.Y, -Math.Max(0, room.Y), Math.Max(0, room.Y)));
        list.SetContentAncPos(to, useAni: true);
    }
}
