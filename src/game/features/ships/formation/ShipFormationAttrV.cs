/*
 * Draws one ship of the formation window: name, grade, picture, power, two attribute columns and a
 * row of captain boxes. The constructor finds the child nodes and sets the texts that stay the
 * same, and ShowData then overwrites the rest for each ship. Clicks on a captain box go to the
 * handler that the owner passed in.
 */
namespace module.ship;

/// <summary>The selected ship's name, grade, picture, power and attributes, with one box per captain seat.</summary>
public sealed class ShipFormationAttrV : UIElement
{
    private const float BoxStep = 148;
    private static readonly string[] AfterLine = ["<voffset=25>", "</voffset>", "<voffset=25>", "</voffset>"];

    private readonly Self_Txt_UI shipNameTxt;
    private readonly Self_Txt_UI shipGradeTxt;
    private readonly Self_Txt_UI shipPowerTxt;
    private readonly Self_Txt_UI attr1Txt;
    private readonly Self_Txt_UI attr2Txt;
    private readonly Self_Txt_UI hintTxt;
    private readonly Self_Image shipF;
    private readonly UIGroup<ShipFormationIconItem> captainList;

    public ShipFormationAttrV(Node node, Action<UIGroupItem> clickIcon)
        : base(node)
    {
        shipNameTxt = GetChild<Self_Txt_UI>("shipNameTxt");
        shipGradeTxt = GetChild<Self_Txt_UI>("shipGradeTxt");
        shipPowerTxt = GetChild<Self_Txt_UI>("shipPowerTxt");
        attr1Txt = GetChild<Self_Txt_UI>("attr1Txt");
        attr2Txt = GetChild<Self_Txt_UI>("attr2Txt");
        hintTxt = GetChild<Self_Txt_UI>("hintTxt");
        hintTxt.Text = C.c("2阶及以上船只可搭载船长");
        shipF = GetChild<Self_Image>("shipF");
        captainList = new UIGroup<ShipFormationIconItem>(
            Find("captainList")!, new UIGroupLayout { spX = BoxStep }, [clickIcon]);
        GetChild<Self_Txt_UI>("captainTitle").Text = C.c("船长");
        _ = new InfoButton(Find("infoBtn")!, InfoContentType.阵型, NodeWapper.LayerDistance.Lv0);
    }

    public void ShowData(ShipVo ship)
    {
        var row = ship.CShip;
        // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
        shipNameTxt.Text = QualityUtil.GetQualityInkStr(row.Name, row.Quality);
        shipGradeTxt.Text = $"{row.Grade}" + C.c("阶");
        AABUtils.ShowRes(shipF, ShipData.GetShipModel(row.Shipmodel).Pic);
        var (power, label) = ship.GetPowerStr();
        shipPowerTxt.SetPower(power, label);

        var left = "";
        var right = "";
        // Each column keeps its own count, because SetAttrStr needs the place within the column.
        // Five lines give 0, 2 and 4 to the left and 1 and 3 to the right.
        var (leftCount, rightCount) = (0, 0);
        foreach (var (k, line) in Proxies.ship.GetShipAttrStrList(ship).Index())
        {
            if (k % 2 == 0)
                left = SetAttrStr(left, leftCount++, line);
            else
                right = SetAttrStr(right, rightCount++, line);
        }

        attr1Txt.Text = left;
        attr2Txt.Text = right;

        var ids = ship.ship.CaptainInfo?.CaptainList;
        // The config row sets the number of boxes, not the captain list: with 3 seats and 2 ids
        // the third box gets null, and ids beyond the last seat are not shown.
        var boxes = Enumerable.Range(0, row.Captains)
            .Select(i => ids is not null && i < ids.Count ? Proxies.captain.GetCaptainVoBySnId(ids[i]) : null)
            .ToList();
        captainList.SetData<CaptainVo?>(boxes);
        hintTxt.Node.SetActive(row.Captains == 0);
    }

    /// <summary>Appends one line to a column; the second and fourth lines of a column stand a little lower.</summary>
    public static string SetAttrStr(string str, int idx, string attrStr)
    {
        if (idx > 0)
            str += "\r\n";

        str += attrStr;
        return idx < AfterLine.Length ? str + AfterLine[idx] : str;
    }

    public override void Close()
    {
    }
}
