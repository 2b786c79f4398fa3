using cfg;

namespace module.ui;

// The marks over the picture. Each is made from its template when first needed, and only hidden and shown after that.
public partial class Icon
{
    private const string MarkSuffix = "Go";
    private const float BadgePadding = 50;

    public readonly Dictionary<IconAdditionType, Node> iconAddtionDic = [];

    private readonly HashSet<IconAdditionType> _loadingMarks = [];

    /// <summary>The template of a mark; empty for an unknown one.</summary>
    public static string GetIconUIElementRes(IconAdditionType type) => type switch
    {
        IconAdditionType.装备_等级文本 => "Icon_EquipLvTxt",
        IconAdditionType.道具_橙色品质特效 => "Icon_OrangeVFX",
        IconAdditionType.道具_金色品质特效 => "Icon_GoldVFX",
        IconAdditionType.船长_星级 => "Icon_CaptainStar",
        IconAdditionType.文本_描述 => "Icon_IconDesTxt",
        _ => "",
    };

    /// <summary>The node that a mark hangs under, which is the same for all.</summary>
    public Node? GetIconUIElementRootParent(IconAdditionType type) => topEffect;

    /// <summary>Takes a ready-made mark: a node whose first child is like the mark's template.</summary>
    public void SetIconElement(IconAdditionType type, Node mark) => iconAddtionDic[type] = mark;

    private static void FillBadge(Node mark, string text)
    {
        var badge = mark.Child(0).Require<Self_Image>();
        var label = mark.Child(1).Require<Self_Txt_UI>();
        var (color, picture) = text.Contains("VIP")
            ? (TextStyleUtil.YellowOfPure, "紫色角标")
            : (TextStyleUtil.Brown, "黄色角标");

        label.Text = TextStyleUtil.SetColor(text, color);
        if (badge.Sprite?.Name != picture)
            AABUtils.ShowRes(badge, UIResData.CommonAltas, picture);

        badge.Node.Rect.Size = badge.Node.Rect.Size with { X = label.PreferredWidth + BadgePadding };
    }

    /// <summary>Takes the marks that the view has, or that came along when a list copied the icon.</summary>
    private void AdoptMarks()
    {
        foreach (var type in Enum.GetValues<IconAdditionType>())
        {
            if (topEffect?.Find(GetIconUIElementRes(type) + MarkSuffix) is not { } mark)
                continue;

            mark.SetActive(false);
            SetIconElement(type, mark);
        }
    }

    private void HideMarks()
    {
        foreach (var mark in iconAddtionDic.Values)
        {
            if (mark.IsAlive())
                mark.SetActive(false);
        }
    }

    private void ShowMarks()
    {
        if (iconConfig is { mainType: ItemTypeEnum.CAPTAIN, maxStar: >= 1 })
            ShowMark(IconAdditionType.船长_星级);

        if (iconConfig is { mainType: ItemTypeEnum.ITEM, itemType: ItemCigType.装备, equipLv: >= 1 })
            ShowMark(IconAdditionType.装备_等级文本);

        if (iconConfig is { q: QualityType.Q5_Orange, needShowEffect: 1 })
            ShowMark(IconAdditionType.道具_橙色品质特效)?.MoveToFirst();

        if (iconConfig is { q: QualityType.Q6_Gold, needShowEffect: 1 })
            ShowMark(IconAdditionType.道具_金色品质特效)?.MoveToFirst();

        if (!string.IsNullOrEmpty(iconConfig.iconDes))
            ShowMark(IconAdditionType.文本_描述);
    }

    private Node? ShowMark(IconAdditionType type)
    {
        if (GetIconUIElementRootParent(type) is not { } parent)
            return null;

        parent.SetActive(true);
        if (!iconAddtionDic.TryGetValue(type, out var mark) || !mark.IsAlive())
        {
            mark = new Node(GetIconUIElementRes(type) + MarkSuffix, parent);
            mark.Rect.Stretch();
            SetIconElement(type, mark);
        }

        mark.SetActive(true);
        if (mark.ChildCount > 0)
            FillMark(type, mark.Child(0));
        else if (_loadingMarks.Add(type))
            LoadMark(type, mark);

        return mark;
    }

    private void LoadMark(IconAdditionType type, Node mark)
    {
        var loader = new UILoader(GetIconUIElementRes(type), mark, NodeWapper.LayerDistance.Lv0);
        loader.Completed += loaded =>
        {
            _loadingMarks.Remove(type);

            // The icon may have been shown something else meanwhile, so the record is only read now.
            FillMark(type, loaded.node);
        };
    }

    private void FillMark(IconAdditionType type, Node instance)
    {
        switch (type)
        {
            case IconAdditionType.船长_星级:
                IconUtil.SetCaptainStar(instance, iconConfig.stage);
                break;
            case IconAdditionType.装备_等级文本:
                instance.Require<Self_Txt_UI>().Text = $"+{iconConfig.equipLv}";
                break;
            case IconAdditionType.文本_描述:
                FillBadge(instance, iconConfig.iconDes ?? "");
                break;
        }
    }
}
