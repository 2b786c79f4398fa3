namespace module.captain;

/// <summary>
/// The figures and skills of a captain, owned or not, on the content of a scrolling area. It listens to nothing: its
/// owner shows it again after a change.
/// </summary>
public class CaptainInfoV : UIElement
{
    /// <summary>The height of a line of the skill's description, as the view sets it.</summary>
    private const float LineHeight = 38.18f;

    private const int VisibleLines = 3;

    /// <summary>The attributes of each label.</summary>
    private static readonly int[][] BattleAttrs =
    [
        [AttrType.Atk, AttrType.Def],
        [AttrType.Hp, AttrType.Speed],
        [AttrType.Hit, AttrType.Crit],
        [AttrType.Dodge, AttrType.Critratio],
    ];

    private static readonly int[][] TradeAttrs =
        [[AttrType.Charm], [AttrType.Movespeed], [AttrType.Load], [AttrType.Profitpercent]];

    private readonly Self_Txt_UI? powerTxt;
    private readonly Self_Txt_UI? lvTitleTxt;
    private readonly Self_Txt_UI skillTitleTxt;
    private readonly Self_Txt_UI skillNameTxt;
    private readonly Self_Txt_UI skillDesTxt;
    private readonly List<Self_Txt_UI> attrList;
    private readonly Icon skillIcon;
    private readonly LayoutGroup<CaptainOperationInfoGiftItem> giftItemList;
    private readonly SelectNumV skillDesSelectNumV;
    private readonly NodeRect skillDesRect;

    /// <summary>The height of the content without the skills that stars bring.</summary>
    private readonly float _defaultContentH;

    /// <summary>The height of the window through which the description is seen.</summary>
    private readonly float skillDefaultH;

    private float oneChangeSkillDesHeight;

    public CaptainInfoV(Node content)
        : base(content)
    {
        powerTxt = Find("powerTxt")?.Get<Self_Txt_UI>();
        lvTitleTxt = Find("lvTitleTxt")?.Get<Self_Txt_UI>();
        attrList = Find("attrG")?.GetChildLabels() ?? [];
        skillTitleTxt = content.GetSelf_Txt_UI("skill/titleTxt");
        skillNameTxt = content.GetSelf_Txt_UI("skill/nameTxt");
        skillDesTxt = content.GetSelf_Txt_UI("skill/mask/desTxt");
        skillDesRect = skillDesTxt.Node.Rect;
        skillIcon = new Icon(content.Need("skill/icon"));
        skillDesSelectNumV = new SelectNumV(content.Need("skill/pages"), ChangeSkillDes);
        skillDesSelectNumV.UseHoldPressCall();
        giftItemList = new LayoutGroup<CaptainOperationInfoGiftItem>(content.Need("stars/giftG"));
        content.SetLanguageText("stars/titleTxt", "升星技能：");
        _defaultContentH = rect.Height;
        skillDefaultH = skillDesRect.Height;
    }

    /// <param name="captainData">A <see cref="CaptainVo"/>, or the row of a captain who is not owned.</param>
    /// <param name="targetShipSnId">The captain's ship, which changes nothing that is shown.</param>
    public void ShowData(object? captainData, ulong targetShipSnId = 0)
    {
        switch (captainData)
        {
            case CaptainVo { captain: var detail, C_Captain: var row }:
                ShowHeadline(row.Type, row.Type == CaptainType.fight ? detail.Power : detail.TradeAbility, detail.Level);
                ShowAbilities(row, CaptainFigures.Of(detail), detail.Star);
                break;
            case cfg.Captain row:
                ShowHeadline(row.Type, (ulong)row.Showpower, row.Baselevel);
                ShowAbilities(row, CaptainFigures.Of(row), star: 0);
                break;
            default:
                ShowHeadline(captainType: 0, power: 0, level: 0);
                break;
        }
    }

    /// <summary>The skill of the base talent at its base level, however far the captain has come.</summary>
    private static SkillPlot? GetShowSkillId(cfg.Captain row) =>
        CaptainData.GetCaptainGiftBean(row.Basegift, row.Basegiftlevel) is { Skill: > 0 } talent
            ? SkillData.GetSkillPlot(talent.Skilltype, talent.Skill)
            : null;

    // A star not reached is greyed in the darker grey, as the light one reads at under 3 to 1 on parchment.
    private static string StarLine(int star, string des, bool isReached)
    {
        var label = string.Format(C.c("{0}星："), star);
        return isReached
            ? $"{TextStyleUtil.SetColor(label, TextStyleUtil.Brown)}|{des}"
            : $"{TextStyleUtil.SetColor(label, TextStyleUtil.Gray_Dark)}|{TextStyleUtil.SetColor(des, TextStyleUtil.Gray_Dark)}";
    }

    private void ShowHeadline(int captainType, ulong power, int level)
    {
        if (captainType == CaptainType.fight)
            powerTxt?.SetNormalPower(power);
        else
            powerTxt?.SetTradePower(power);

        lvTitleTxt?.Text = C.c("等级：") + TextStyleUtil.SetColor($"{level}", TextStyleUtil.Blue);
    }

    private void ShowAbilities(cfg.Captain row, CaptainFigures figures, int star)
    {
        SetAttr(figures, row.Type);
        SetSkillInfo(GetShowSkillId(row));
        SetStarUpSkill(CaptainData.GetCaptainStageById(row.Id)?.StageList ?? [], star);
    }

    private void SetAttr(CaptainFigures figures, int captainType)
    {
        var attrsOfLabels = captainType == CaptainType.fight ? BattleAttrs : TradeAttrs;
        foreach (var (index, label) in attrList.Index())
        {
            var attrs = attrsOfLabels.ElementAtOrDefault(index) ?? [];
            label.Text = string.Join("\r\n", attrs.Select(id => AttrData.TransformAttrNum_BlueColor(id, figures[id])));
        }
    }

    private void SetSkillInfo(SkillPlot? skill)
    {
        skillTitleTxt.Text = C.c("技能：") + (skill is null ? C.c("无") : "");
        skillNameTxt.Text = skill?.GetName() ?? "";
        SetSkillDes(skill?.des ?? "");
        skillIcon.SetActive(skill is not null);
        if (skill is not null)
            skillIcon.ShowData(skill);
    }

    private void SetSkillDes(string des)
    {
        skillDesRect.AnchoredPosition = skillDesRect.AnchoredPosition with { Y = 0 };
        skillDesTxt.Text = des;
        var height = des == "" ? 0 : skillDesTxt.GetUpdatePreferredHeight();
        var lines = MathF.Round(height / LineHeight);
        if (lines <= VisibleLines)
        {
            skillDesSelectNumV.Close();
            return;
        }

        var linesOfStep = VarData.GetOnePageChangeRowNum;
        oneChangeSkillDesHeight = height / lines * linesOfStep;
        skillDesSelectNumV.ShowData(0, 0, (int)MathF.Ceiling((lines - VisibleLines) / linesOfStep));
        ChangeSkillDes(0);
    }

    /// <summary>Scrolls the description by some steps; the last one stops at its end.</summary>
    private void ChangeSkillDes(int n)
    {
        var distance = n * oneChangeSkillDesHeight;
        skillDesRect.Size = skillDesRect.Size with { Y = skillDefaultH + distance };
        skillDesRect.AnchoredPosition = skillDesRect.AnchoredPosition with
        {
            Y = MathF.Min(distance, skillDesTxt.PreferredHeight - skillDefaultH),
        };
    }

    private void SetStarUpSkill(IReadOnlyList<cfg.CaptainStageBean> stages, int curStar)
    {
        var seen = stages.Take(1).Select(stage => stage.Skill).ToHashSet();
        List<string> lines = [];
        foreach (var stage in stages.Where(stage => stage.Star != 0 && stage.Skill != 0))
        {
            if (SkillData.GetSkillPlot(stage.Skill) is { } skill && seen.Add(stage.Skill))
                lines.Add(StarLine(stage.Star, skill.des, curStar >= stage.Star));
        }

        giftItemList.SetData(lines);
        XLater.CallLater(FitContent);
    }

    private void FitContent()
    {
        if (node.IsAlive())
            rect.Size = rect.Size with { Y = _defaultContentH + giftItemList.contentRect.Height };
    }
}
