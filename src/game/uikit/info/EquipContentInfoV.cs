using System.Globalization;
using System.Text;

namespace module.ui;

/// <summary>
/// A piece of equipment at a strengthen level: its attributes with the gain over the bare piece, the entries that
/// strengthening unlocks, and its suit with the pieces the player has and the bonus of each tier.
/// </summary>
public class EquipContentInfoV : UIElement
{
    private const string LineBreak = "\r\n";
    private const char IdeographicSpace = '\u3000';

    /// <summary>The level shown is the most that the piece can be strengthened to.</summary>
    public bool isMaxLv;

    /// <summary>The piece can be strengthened at all.</summary>
    public bool canUp;

    private readonly Self_Txt_UI baseAttrTxt;
    private readonly Self_Txt_UI additiveAttrTxt;
    private readonly Self_Txt_UI suitTitleTxt;
    private readonly Self_Txt_UI suitEquipsTxt;
    private readonly Self_Txt_UI suitAttrsTxt;
    private readonly Self_Txt_UI suitAttrsTitleTxt;

    /// <summary>The plate under the suit's pieces and tiers, whose white and grey lines need a dark ground.</summary>
    private readonly Node? suitG;

    public EquipContentInfoV(Node t)
        : base(t)
    {
        baseAttrTxt = GetChild<Self_Txt_UI>("baseAttrTxt");
        additiveAttrTxt = GetChild<Self_Txt_UI>("additiveAttrTxt");
        suitTitleTxt = GetChild<Self_Txt_UI>("suitTitleTxt");
        suitG = Find("suitG");
        var suitLines = suitG is null ? "" : "suitG/";
        suitEquipsTxt = GetChild<Self_Txt_UI>(suitLines + "suitEquipsTxt");
        suitAttrsTxt = GetChild<Self_Txt_UI>(suitLines + "suitAttrsTxt");
        suitAttrsTitleTxt = suitAttrsTxt.Node.GetSelf_Txt_UIByChildIndex(0);
    }

    /// <summary>Shown and hidden by its owner alone.</summary>
    public override void Close()
    {
    }

    /// <summary>The piece of a display record, on the ship that wears it if it is in the bag.</summary>
    public void ShowData(IconConfigData record)
    {
        var ship = record.mainType == cfg.ItemTypeEnum.ITEM && Proxies.item.GetItemVoBySnId(record.snid) is { } held
            ? held.Item.ShipId
            : 0;
        ShowData(record.configId, record.equipLv, ship, needShowSuitEffect: true);
    }

    /// <param name="id">The item id of the piece.</param>
    /// <param name="lv">Its strengthen level.</param>
    /// <param name="equipShipSnId">The ship whose pieces count for the suit, or 0 for those in the bag.</param>
    /// <param name="needShowSuitEffect">Whether reached tiers are lit.</param>
    public void ShowData(int id, int lv, ulong equipShipSnId, bool needShowSuitEffect)
    {
        suitTitleTxt.Text = "";
        var equip = EquipData.GetEquipData(id);
        var most = equip.Maxstrengthen;
        isMaxLv = most >= 1 && lv == most;
        canUp = most >= 1;

        var baseRow = equip.StrengthenList[0];
        var levelRow = lv == 0 ? baseRow : equip.GetLvBean(lv) ?? baseRow;
        Fill(baseAttrTxt, BaseLines(baseRow, levelRow));
        Fill(additiveAttrTxt, EntryLines(equip, lv));

        if (equip.Suit < 1 || EquipData.GetEquipSuitData(equip.Suit) is not { } suit)
        {
            Fill(suitTitleTxt, []);
            Fill(suitEquipsTxt, []);
            Fill(suitAttrsTitleTxt, []);
            Fill(suitAttrsTxt, []);
            suitG?.SetActive(false);
            return;
        }

        suitG?.SetActive(true);

        var (pieces, curNum) = SuitPieces(suit, equipShipSnId);
        Fill(suitEquipsTxt, pieces);
        var title = string.Format(
            CultureInfo.InvariantCulture, "{0}（{1}/{2}）", suit.Name, curNum, suit.Include.Count);
        // The suit's quality colour, in its deeper shade: the bright one fades on the tip's parchment.
        Fill(suitTitleTxt, [QualityUtil.GetQualityInkStr(title, suit.Quality)]);
        ShowTiers(suit, curNum, needShowSuitEffect);
    }

    private static IEnumerable<string> BaseLines(cfg.EquipStrengthenBean baseRow, cfg.EquipStrengthenBean levelRow)
    {
        var bare = AttrData.GetAttrsByClassTypeMoreThanZero(baseRow);
        foreach (var (attr, num) in AttrData.GetAttrsByClassTypeMoreThanZero(levelRow))
        {
            var line = AttrData.TransformAttrNumNoSymBol(attr, num);
            var before = bare.FirstOrDefault(pair => pair.attr?.Id == attr?.Id);
            if (before.attr is not null && num - before.num >= 1)
                line += TextStyleUtil.SetColor($"（+{num - before.num}）", TextStyleUtil.Green);

            yield return line;
        }
    }

    private static IEnumerable<string> EntryLines(cfg.Equip equip, int lv)
    {
        foreach (var step in equip.StrengthenList.Where(step => step.Stripid >= 1))
        {
            foreach (var (attr, num) in EquipData.GetEquipEntryAttrListByEntryId(step.Stripid))
            {
                var text = AttrData.TransformAttrNumForAdd(attr, num);
                yield return lv < step.Strengthenlevel
                    ? TextStyleUtil.SetColor(text + string.Format(C.c("（强化+{0}解锁）"), step.Strengthenlevel), TextStyleUtil.gray)
                    : text;
            }
        }
    }

    private static (List<string> Lines, int Owned) SuitPieces(cfg.Suit suit, ulong shipSnId)
    {
        var lines = new List<string>();
        var owned = 0;
        foreach (var itemId in suit.Include)
        {
            var count = shipSnId != 0
                ? Proxies.equip.GetEquipItemByShipSnId(itemId, shipSnId)
                : Proxies.item.GetItemCountByPId(itemId);
            if (count >= 1)
                owned++;

            var name = ItemData.GetItemById(itemId)?.Name ?? "";
            lines.Add(TextStyleUtil.SetColor(name, count >= 1 ? TextStyleUtil.White : TextStyleUtil.gray));
        }

        return (lines, owned);
    }

    private void ShowTiers(cfg.Suit suit, int curNum, bool needShowSuitEffect)
    {
        var titles = new StringBuilder();
        var bonuses = new StringBuilder();
        (int Count, IReadOnlyList<int> Strips)[] tiers =
            [(suit.Num1, suit.Strip1), (suit.Num2, suit.Strip2), (suit.Num3, suit.Strip3), (suit.Num4, suit.Strip4)];
        foreach (var (count, strips) in tiers.Where(tier => tier.Count != 0))
        {
            var color = curNum >= count && needShowSuitEffect ? TextStyleUtil.White : TextStyleUtil.gray;
            var title = TextStyleUtil.SetColor(string.Format(C.c("【{0}件套】"), count), color) + IdeographicSpace;
            AppendLine(titles, title);
            AppendLine(bonuses, TextStyleUtil.SetColor(TierBonus(strips), color));
        }

        suitAttrsTitleTxt.Text = titles.ToString();
        suitAttrsTxt.Text = bonuses.ToString();
        suitAttrsTxt.Node.SetActive(bonuses.Length > 0);
        suitAttrsTitleTxt.Node.SetActive(titles.Length > 0);
    }

    private static string TierBonus(IReadOnlyList<int> strips)
    {
        var text = new StringBuilder();
        foreach (var type in strips)
        {
            var rows = EquipData.GetEquipEntryDataByTypeId(type);
            if (rows.Count == 0)
                continue;

            var entry = Proxies.equip.GetSuitEntryData(rows[0].Belong, type) is { } present
                ? rows.Find(row => row.Realid == present.Num)
                : rows[0];
            if (entry is null)
                continue;

            text.Append(entry.Skill >= 1
                ? SkillData.GetSkillDes(entry.Skilltype, entry.Skill)
                : string.Join(LineBreak, EquipData.GetEquipEntryAttrListByEntryId(entry.Realid)
                    .Select(pair => AttrData.TransformAttrNumForAdd(pair.attr, pair.num))));
        }

        return text.ToString();
    }

    private static void AppendLine(StringBuilder column, string text)
    {
        if (column.Length > 0)
            column.Append(LineBreak);

        column.Append(text);
    }

    /// <summary>Each label is shown exactly when it has something to say.</summary>
    private static void Fill(Self_Txt_UI label, IEnumerable<string> lines)
    {
        label.Text = string.Join(LineBreak, lines);
        label.Node.SetActive(label.Text.Length > 0);
    }
}
