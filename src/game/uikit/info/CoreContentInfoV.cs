/*
 * Fills four labels and an optional list of jumps for either a core or a core part, chosen by the
 * item's kind. Both ShowData overloads pick SetCoreData or SetPartData first and then fill the
 * jumps, because the height of the jump list's cell is measured from its content.
 */
namespace module.ui;

/// <summary>
/// A core's base attributes, fit level and what its part slots add, or a core part's type and attributes, with the
/// ways to obtain it.
/// </summary>
public class CoreContentInfoV : UIElement
{
    private readonly Self_Txt_UI txt1;
    private readonly Self_Txt_UI txt2;
    private readonly Self_Txt_UI txt3;
    private readonly Self_Txt_UI txt4;
    private readonly JumpListV? _jumpListV;

    public CoreContentInfoV(Node t)
        : base(t)
    {
        txt1 = t.GetSelf_Txt_UIByChildIndex(0);
        txt2 = t.GetSelf_Txt_UIByChildIndex(1);
        txt3 = t.GetSelf_Txt_UIByChildIndex(2);
        txt4 = t.GetSelf_Txt_UIByChildIndex(3);
        // Without a "jumpG" child the field stays null, and filling and measuring the jumps do
        // nothing.
        if (t.Find("jumpG") is { } jumps)
            _jumpListV = new JumpListV(jumps);
    }

    /// <summary>Shown and hidden by its owner alone.</summary>
    public override void Close()
    {
    }

    public void ShowData(ItemVo itemVo)
    {
        var id = itemVo.Item.ConfigId;
        // An item without a config row counts as kind 0.
        if (IsCore(itemVo.CItem?.Kind ?? 0))
            SetCoreData(id, itemVo.Item.Level, itemVo);
        else
            SetPartData(id, itemVo.Item);

        ShowJumps(itemVo.CItem?.Jumpid);
    }

    public void ShowData(IconConfigData record)
    {
        // A record is shown as a core at level 0 without slots, or as a part without its own item,
        // so nothing particular to an owned piece is passed on.
        if (IsCore(record.itemKind))
            SetCoreData(record.configId, 0, null);
        else
            SetPartData(record.configId, null);

        ShowJumps(record.jumpId);
    }

    public void SetCoreData(int pId, int coreLv, ItemVo? itemVo)
    {
        // A missing level row leaves both attribute texts empty and the fit level at 0.
        var levelRow = CoresData.GetCoreLevelBean(pId, coreLv);
        var core = CoresData.GetCoreById(pId);
        txt1.Text = C.c("基础属性：");
        // SetPartData hides this label, so it has to be shown again when the same view turns to a
        // core.
        txt2.Node.SetActive(true);
        txt2.Text = levelRow is null ? "" : CoresData.GetCoreAttrStrB(levelRow).ToString();
        txt3.Text = string.Format(C.c("契合：{0}级"), levelRow?.Fitlevel ?? 0);
        // Only slots with a fit level above 0 are passed on; without an item or its core info this
        // is null, not an empty array.
        var active = itemVo?.Item.CoreInfo?.PartList.Where(slot => slot.FitLevel > 0).ToArray();
        txt4.Text = core is null || levelRow is null ? "" : CoresData.GetCoreFitAttrStrB(core, levelRow, active).ToString();
        UpdateContent();
    }

    public void SetPartData(int pId, Down.Item? item)
    {
        var part = CoresData.GetCorePartById(pId);
        txt1.Text = C.c("插件类型：") + part?.Typename;
        txt2.Node.SetActive(false);
        txt3.Text = C.c("插件属性：");
        txt4.Text = part is null ? "" : CoresData.GetCorePartAttrStrB(part, item).ToString();
        UpdateContent();
    }

    /// <summary>
    /// Copies the jump list's content height to its layout cell. It must run again after the list
    /// gets new data, or the cell keeps the height of the former jumps.
    /// </summary>
    public void UpdateContent()
    {
        if (_jumpListV?.node.Get<LayoutElement>() is { } cell)
            cell.PreferredHeight = _jumpListV.GetContentH();
    }

    private static bool IsCore(int kind) => CoresData.GetCoreTypeData(kind).coreType == CoreType.CORE;

    private void ShowJumps(IReadOnlyList<int>? jumpIds)
    {
        _jumpListV?.SetData(jumpIds);
        UpdateContent();
    }
}
