/*
 * Draws one wardrobe cell from its RoleTitlePanelItemData. InitFace must run before Show and binds
 * the nodes by position, so the order of transformList has to stay button, plate, lock, worn mark.
 */
namespace module.main;

/// <summary>A cell of the title wardrobe: frame, plate, lock when not owned, mark when worn.</summary>
public sealed class RoleTitlePanelItem : UIGroupItem
{
    public const string WornFrame = "称号选中框";
    public const string PlainFrame = "称号普通框";

    public XButton bgBtn = null!;
    public RoleTitleItem item = null!;
    public Node lockGo = null!;
    private Node wornGo = null!;

    public override void InitFace()
    {
        bgBtn = new XButton(transformList[0], null, Click);
        item = new RoleTitleItem(transformList[1]);
        lockGo = transformList[2];
        wornGo = transformList[3];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var cell = (RoleTitlePanelItemData)p;
        // Each state is set both ways, so a title just taken off loses its frame here.
        bgBtn.SetBtnImg(UIResData.RongYuAltas, cell.isWear ? WornFrame : PlainFrame);
        item.SetData(cell.titlePlot);
        lockGo.SetActive(!cell.isGet);
        wornGo.SetActive(cell.isWear);
    }
}
