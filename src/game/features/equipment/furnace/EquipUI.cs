using System.Collections;

namespace module.equip;

/// <summary>
/// The furnace: a first row of tabs for its works and a second for the kinds they work on, over the two content views
/// that do the work, and the red dots of both rows and of the furnace's button on the main screen.
/// </summary>
public sealed class EquipUI : ScenePanel
{
    private const float Tab1Step = 265;
    private const float Tab2Step = -85;
    private const int Every = -1;
    private const int MakeTab = 0;
    private const int TakeApartTab = 1;
    private const int RefineTab = 2;
    private const int CollectionTab = 2;
    private const int TradeMaterialTab = 3;
    private const int ShipMaterialTab = 1;
    private const int TakesSuitSmelt = 2;
    private static readonly int[] MakeTypes = [ItemCigType.装备, ItemCigType.船材料, 0, ItemCigType.货物卡合成材料];
    private static readonly int[] TakeApartTypes = [ItemCigType.装备, ItemCigType.船材料, ItemCigType.核心];

    private EquipUIData? data;
    private EquipModel pm = null!;
    private TabGroupPro<TabGroupItemRed> tab1G = null!;
    private TabGroupPro<TabGroupItemRed> tab2G = null!;
    private EquipUIContent1 _content1 = null!;
    private EquipUIContent2 _content2 = null!;
    private Routine? redCheck;
    private readonly EquipUIType[] tabType = [EquipUIType.合成, EquipUIType.分解, EquipUIType.精炼];

    /// <summary>The red flags of the four kinds under 合成, and of the one under 精炼; null until checked.</summary>
    public bool[]? synTab2Reds;

    public bool[]? entryTab2Red;

    public EquipUIContent1 Content1 => _content1;

    public EquipUIContent2 Content2 => _content2;

    public static void Show(EquipUIData data)
    {
        data.resName = nameof(EquipUI);
        InitPanel<EquipUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as EquipUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("熔炉"));
        tab1G = new TabGroupPro<TabGroupItemRed>(Find("bg/tab1G"), new TabUIGroupLayout { spX = Tab1Step }, SelectTab1, SoundType.SFX_点击标签2);
        tab2G = new TabGroupPro<TabGroupItemRed>(
            Find("bg/tab2G/view/content"), new TabUIGroupLayout { spY = Tab2Step }, SelectTab2, SoundType.SFX_点击标签1);
        pm = new EquipModel { checkRed = TryCheckRed };
        _content1 = new EquipUIContent1("EquipUIContent1V", Find("bg/content1"), pm);
        _content2 = new EquipUIContent2("EquipUIContent2V", Find("bg/content2"), pm);
    }

    protected override void OnLive()
    {
        tab1G.SetData([C.c("合成"), C.c("分解"), C.c("精炼")]);
        synTab2Reds = null;
        entryTab2Red = null;
        tab1G.Select(data?.openTabIdx ?? 0, must: true, backAction: true);
        SetVisible(true);
        StartCheck(Every, Every);
    }

    protected override void OnDead()
    {
        redCheck?.Stop();
        SetVisible(false);
    }

    private EquipUIType WorkType => tabType.ElementAtOrDefault(Math.Max(0, tab1G.selectIdx));

    public void SelectTab1(int obj)
    {
        var (labels, start) = WorkType switch
        {
            EquipUIType.分解 => ([C.c("装备"), C.c("船材料"), C.c("核心")], 0),
            EquipUIType.合成 => (new[] { C.c("装备"), C.c("船材料"), C.c("藏品"), C.c("贸易材料") }, GetJumpSyncTab2Idx()),
            _ => ([C.c("装备")], 0),
        };
        tab2G.SetData(labels);
        SetTab2Red();
        tab2G.Select(start, must: true, backAction: true);
    }

    /// <summary>
    /// The kind that a jump names: collectibles, ship or trade materials, or else equipment. Opened without one, the
    /// furnace shows the first kind of which something can be made now, so that it does not open on things out of reach.
    /// </summary>
    public int GetJumpSyncTab2Idx()
    {
        if (data?.jumpData is not { } jump)
            return Math.Max(0, Array.IndexOf(MakeableKinds(), true));

        return (int)jump.p1 switch
        {
            (int)cfg.ItemTypeEnum.COLLECTION => CollectionTab,
            (int)cfg.ItemTypeEnum.ITEM => (int)jump.p2 switch
            {
                ItemCigType.船材料 => ShipMaterialTab,
                ItemCigType.货物卡合成材料 => TradeMaterialTab,
                _ => 0,
            },
            _ => 0,
        };
    }

    /// <summary>The jump's tab and thing to select count for the first selection only.</summary>
    public void SelectTab2(int obj)
    {
        var selectId = data?.jumpData is { } jump ? (int)jump.p3 : 0;
        if (WorkType == EquipUIType.分解)
        {
            _content1.SetActive(false);
            var mode = data?.resetMode == true ? EquipUIContent2.ResetMode : EquipUIType.分解;
            _content2.ShowData((mode, TakeApartTypeOf(obj)));
        }
        else
        {
            _content2.SetActive(false);
            var kind = obj == CollectionTab ? cfg.ItemTypeEnum.COLLECTION : cfg.ItemTypeEnum.ITEM;
            _content1.ShowData((WorkType, kind, MakeTypes.ElementAtOrDefault(obj), selectId));
        }

        data?.jumpData = null;
    }

    /// <summary>After a making or a refining: only the tab on screen is checked again.</summary>
    public void TryCheckRed() => StartCheck(tab1G.selectIdx, tab2G.selectIdx);

    private void StartCheck(int targetTab1Idx, int targetTab2Idx)
    {
        redCheck?.Stop();
        redCheck = Node.GetOrAdd<NodeEventObject>().StartRoutine(CheckTabRed(targetTab1Idx, targetTab2Idx));
    }

    /// <summary>Does its work at once, then waits a frame; a newer check or the window's end stops it.</summary>
    public IEnumerator CheckTabRed(int targetTab1Idx, int targetTab2Idx)
    {
        if (targetTab1Idx is Every or MakeTab)
        {
            bool Wanted(int tab) => targetTab2Idx == Every || targetTab2Idx == tab;
            var fresh = MakeableKinds(Wanted);
            synTab2Reds ??= [.. fresh];
            for (var i = 0; i < synTab2Reds.Length; i++)
            {
                if (Wanted(i))
                    synTab2Reds[i] = fresh[i];
            }

            var any = synTab2Reds.Any(red => red);
            SetTab1Red(MakeTab, any ? 1 : 0);
            Proxies.red.ToMainRedUpdate(FuncType.熔炉, any ? 1 : 0);
            if (targetTab1Idx == MakeTab)
            {
                SetTab2Red();
                yield return null;
                yield break;
            }
        }

        if (targetTab1Idx is Every or RefineTab)
        {
            var entry = ProcessData.tables.VxSuit.DataList.Any(row =>
                row.Smelt != TakesSuitSmelt && CheckCanEntry(Proxies.equip.GetSuitDataById(row.Id)));
            entryTab2Red ??= [false];
            entryTab2Red[0] = entry;
            SetTab1Red(RefineTab, entry ? 1 : 0);
        }

        SetTab2Red();
        yield return null;
    }

    /// <summary>For each kind under 合成, in the order of its tabs, whether something of it can be made with what is held.</summary>
    private static bool[] MakeableKinds(Func<int, bool>? wanted = null)
    {
        wanted ??= _ => true;
        return
        [
            wanted(0) && CheckItemTypeSynRed(ItemCigType.装备),
            wanted(ShipMaterialTab) && CheckItemTypeSynRed(ItemCigType.船材料),
            wanted(CollectionTab) && ProcessData.tables.VxCollection.DataList.Any(row =>
                row.Compose == 1 && CostUtil.CheckCostListPass(row.Composeitem) && CostUtil.CheckCostListPass(row.Composemoney)),
            wanted(TradeMaterialTab) && CheckItemTypeSynRed(ItemCigType.货物卡合成材料),
        ];
    }

    public static bool CheckItemTypeSynRed(int type) => ItemData.GetItemListByTypeId(type).Any(row =>
        row.Compose == 1 && CostUtil.CheckCostListPass(row.Composeitem) && CostUtil.CheckCostListPass(row.Composemoney));

    /// <summary>Whether some entry of the suit can go a level higher with what is held.</summary>
    public static bool CheckCanEntry(Down.EquipSuitInfo? suitInfo) =>
        suitInfo is not null && suitInfo.EntryList.Any(pair =>
            EquipData.GetEquipEntryDataByRealId(pair.Num) is { Nextid: not 0 } entry
            && CostUtil.CheckCostListPass(entry.Itemcost)
            && CostUtil.CheckCostListPass(entry.Moneycost));

    public void SetTab1Red(int checkIdx, int isPass) =>
        (tab1G.itemList.ElementAtOrDefault(checkIdx) as TabGroupItemRed)?.SetRed(isPass > 0 ? 1 : 0);

    /// <summary>The second row shows the stored flags of its work; 分解 has none.</summary>
    public void SetTab2Red()
    {
        var flags = tab1G.selectIdx switch
        {
            MakeTab => synTab2Reds,
            RefineTab => entryTab2Red,
            _ => null,
        };
        for (var i = 0; i < tab2G.itemList.Count; i++)
        {
            if (tab2G.itemList[i] is not TabGroupItemRed { data: not null } cell)
                continue;

            if (tab1G.selectIdx == TakeApartTab)
                cell.SetRed(0);
            else if (flags is not null && i < flags.Length)
                cell.SetRed(flags[i] ? 1 : 0);
        }
    }

    /// <summary>The item type under each tab of 分解.</summary>
    public static int TakeApartTypeOf(int tab) => TakeApartTypes.ElementAtOrDefault(tab);
}
