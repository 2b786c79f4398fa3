/*
 * Compares a captain's level before and after experience cards were used, working from the rows of
 * the level table. The caller passes the old level, while OnLive reads the new one from the
 * captain, so the captain must already be updated when the panel opens. OnLive sums the orient
 * points of the levels gained and has GainsOf turn the two end rows into attribute lines.
 */
using cfg;

namespace module.captain;

/// <summary>What the level-up pop-up shows.</summary>
public sealed class CaptainLvUpDonePanelData : PanelData
{
    /// <summary>The level before the cards were used.</summary>
    public int lastLv;

    /// <summary>
    /// Its Level is taken as the new level; lastLv holds the old one.
    /// </summary>
    public CaptainVo captainVo = null!;

    /// <summary>
    /// The level rows of the same captain, searched by Level.
    /// </summary>
    public CaptainLevelUp levelInfo = null!;
}

/// <summary>A captain's new level: the old and new level, the orient points gained and what the attributes gained.</summary>
public sealed class CaptainLvUpDonePanel : Panel
{
    private CaptainLvUpDonePanelData data = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI pointTxt = null!;
    private Self_Txt_UI curLvTxt = null!;
    private Self_Txt_UI nextLvTxt = null!;
    private List<Self_Txt_UI> attrList = [];

    public static void Show(CaptainLvUpDonePanelData data)
    {
        data.resName = nameof(CaptainLvUpDonePanel);
        InitPanel<CaptainLvUpDonePanel>(data);
    }

    /// <summary>The lines of what rose from one level row to another, in the order of the row's fields.</summary>
    public static List<string> GainsOf(object? before, object? after)
    {
        if (before is null || after is null)
            return [];

        // Attributes are matched by id, not by position. One missing from the old row gives a
        // default pair with num 0, so its whole new value counts as gain. Attack going from 100 to
        // 112 yields a line for 12, while an unchanged attribute gains 0 and is dropped.
        var old = AttrData.GetAttrsByClassType(before);
        return [.. AttrData.GetAttrsByClassType(after)
            .Select(now => (now.attr, gain: now.num - (old.Find(o => o.attr?.Id == now.attr?.Id).num)))
            .Where(pair => pair.attr is not null && pair.gain >= 1)
            .Select(pair => AttrData.TransformAttrNumForAdd_BlueColor(pair.attr!.Id, pair.gain))];
    }

    protected override void InitData(PanelData panelData) => data = (CaptainLvUpDonePanelData)panelData;

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        pointTxt = GetChild<Self_Txt_UI>("bg/pointTxt");
        curLvTxt = GetChild<Self_Txt_UI>("bg/levels/curLvTxt");
        nextLvTxt = GetChild<Self_Txt_UI>("bg/levels/nextLvTxt");
        attrList = Find("bg/attrG")!.GetChildLabels();
        SetNotice();
    }

    protected override void OnLive()
    {
        var captain = data.captainVo;
        var level = captain.captain.Level;
        desTxt.Text = string.Format(C.c("【{0}】升级成功"), captain.GetName(useColor: true));
        curLvTxt.Text = $"{data.lastLv}{C.c("级")}";
        nextLvTxt.Text = $"{level}{C.c("级")}";
        var rows = data.levelInfo.LevelList;
        // The old level is left out and the new one counted: from 4 to 6, the Orient of rows 5 and
        // 6 is added, as row 4 was gained earlier.
        var points = rows.Where(row => row.Level > data.lastLv && row.Level <= level).Sum(row => row.Orient);
        pointTxt.Text = C.c("定向点：") + TextStyleUtil.SetColor($"+{points}", TextStyleUtil.Green);
        var before = rows.FirstOrDefault(row => row.Level == data.lastLv);
        var after = rows.FirstOrDefault(row => row.Level == level);
        // If either row is missing, the attribute labels are left untouched.
        if (before is not null && after is not null)
            AttrData.SetAttrG(attrList, GainsOf(before, after));

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
