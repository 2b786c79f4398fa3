using System.Globalization;
using cfg;

namespace module.bag;

/// <summary>The body of a plain item: its description, the use and sell buttons, and the amount slider they open.</summary>
public class ItemBagInfoItemV : UIElement
{
    private readonly Self_Txt_UI desTxt;
    private readonly XButton useBtn;
    private readonly XButton saleBtn;
    private readonly XButton closeBtn;
    private readonly ItemBagOperateV _operateV;
    private readonly Action<ItemVo, int, ItemBagOperateType> operateCall;
    private ItemVo data = null!;

    /// <summary>Where an opened treasure map is to be dug, or null.</summary>
    private JumpToData? jumpPos;

    public ItemBagInfoItemV(Node t, Action<ItemVo, int, ItemBagOperateType> operateCall)
        : base(t)
    {
        this.operateCall = operateCall;
        desTxt = GetChild<Self_Txt_UI>("desContent/view/content/desTxt");
        useBtn = new XButton(t.Need("useBtn"), C.c("使用"), ClickUse, t.Need("useBtn/useBtnTxt"), useSpacing: true);
        saleBtn = new XButton(t.Need("saleBtn"), C.c("出售"), ClickSale, t.Need("saleBtn/saleBtnTxt"), useSpacing: true);
        useBtn.SetSoundClick2();
        saleBtn.SetSoundClick2();
        closeBtn = new XButton(t.Need("closeBtn"), action: ClickCloseBtn);
        closeBtn.SetSoundType(SoundType.SFX_关闭界面);
        _operateV = new ItemBagOperateV(t.Need("operateV"), ClickOperateDone);
    }

    public void ShowData(ItemVo dataVo)
    {
        data = dataVo;
        jumpPos = null;
        ClickCloseBtn();
        var row = dataVo.CItem;
        var des = row?.Des ?? "";
        useBtn.SetBtnLabel(C.c("使用"), useSpacing: true);
        useBtn.SetBtnCallBack(ClickUse);
        if (row is { Use: 1 } && ItemData.GetItemUseById(row.Id) is { Usetype: ItemUseType.TreasureMap })
        {
            var line = GetTreasureMapPosStr(row.Id);
            des += line;
            if (line.Length > 0)
            {
                useBtn.SetBtnLabel(C.c("前往"), useSpacing: true);
                useBtn.SetBtnCallBack(ClickJumpPos);
            }
        }

        desTxt.Text = des;
        useBtn.SetActive(row?.Use == 1);
        saleBtn.SetActive(row?.Sell == 1);
        SetActive(true);
    }

    public void ClickUse()
    {
        if (!CheckUseLimitPass())
            return;

        _operateV.SetData(ItemBagOperateType.USE, data);
        closeBtn.SetActive(true);
    }

    public void ClickSale()
    {
        _operateV.SetData(ItemBagOperateType.SALL, data);
        closeBtn.SetActive(true);
    }

    public void ClickCloseBtn()
    {
        if (_operateV.isShow())
            _operateV.SetActive(false);

        closeBtn.SetActive(false);
    }

    public void ClickJumpPos()
    {
        if (jumpPos is not null)
            JumpUtil.StartJump(jumpPos);
    }

    public void ClickOperateDone(ItemBagOperateType type, int useNum) => operateCall(data, useNum, type);

    /// <summary>Whether the stage of the best ship or the player's level allows a use, with a tip when not.</summary>
    public bool CheckUseLimitPass()
    {
        if (data.CItem is not { Use: 1 } row)
            return true;

        var (value, tip) = row.Uselimit switch
        {
            ItemUseLimit.ShipStage => (Proxies.ship.GetMaxStageOfShips(0), 20702),
            ItemUseLimit.PlayerLevel => (Proxies.player.vo.Level, 20703),
            _ => (int.MaxValue, 0),
        };
        if (value >= row.Limitnum)
            return true;

        // An item that waits for a ship or a level is no fault: the log keeps the refusal as a warning.
        AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(tip, [row.Limitnum.ToString(CultureInfo.InvariantCulture)]));
        return false;
    }

    /// <summary>The line of where an opened treasure map is to be dug; empty while it is not open.</summary>
    public string GetTreasureMapPosStr(int id)
    {
        var (mapId, pos) = Proxies.treasureMap.GetTreasureMapUsingData(id);
        if (mapId < 1 || pos is null)
            return "";

        var name = MapData.GetMapById(mapId)?.Name ?? "";
        var line = string.Format(
            CultureInfo.InvariantCulture, C.c("\r\n宝藏位置：\r\n{0}（{1},{2}）"), name, pos.X, pos.Y);
        jumpPos = new JumpToData(JumpType.到达指定位置, mapId, pos.X, pos.Y, NodeWapper.LayerDistance.Lv0);
        return TextStyleUtil.SetColor(line, TextStyleUtil.Green_Light);
    }

    public override void Close() => SetActive(false);
}
