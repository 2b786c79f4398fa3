namespace module.ship;

/// <summary>A fleet tab of the formation window: data 1 is the war fleet, any other the trade fleet.</summary>
public sealed class ShipFormationTabItem : UISelectGroupHandlerItem
{
    // White on the gold face of the chosen tab, and a mid grey on the parchment tab beside it, read at under 3 to 1:
    // the tabs letter as every other tab does, umber on gold and the soft brown of parchment.
    private static readonly Color Chosen = ColorTransUtil.HtmlToColor(TextStyleUtil.Umber);
    private static readonly Color Other = ColorTransUtil.HtmlToColor("#7b5f42");

    public Self_Button btn = null!;
    public Self_Txt_UI txt = null!;
    public Node red = null!;

    public override void InitFace()
    {
        btn = EngineUtils.GetChild<Self_Button>(transformList[0], "btn");
        btn.Clicked += ClickHandler;
        txt = EngineUtils.GetChild<Self_Txt_UI>(transformList[0], "txt");
        red = transformList[0].Find("red")!;
        red.SetActive(false);
    }

    public override void Show(object p)
    {
        base.Show(p);
        txt.Text = p is ShipType.fight ? C.c("战斗船只") : C.c("贸易船只");
    }

    public override void Select(bool isSelected)
    {
        btn.Interactable = !isSelected;
        txt.Color = isSelected ? Chosen : Other;
    }

    /// <param name="param">Whether the red dot shows.</param>
    public override void DoSomething(object? param) => red.SetActive(param is true);
}
