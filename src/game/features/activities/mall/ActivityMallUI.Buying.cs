using System.Globalization;

namespace module.activities;

// The buy pop-up: a copy of the tapped cell, the count kept within its limit, and the price of that many.
public sealed partial class ActivityMallUI
{
    private const float HoldDelay = 1;
    private const float HoldFrequency = 10;

    /// <summary>Opens the buy pop-up for a cell, unless the first shop is locked.</summary>
    public void ShowPopUpWindow(MallCell cell)
    {
        if (shelf.UnlockInfo.Length > 0)
        {
            AlertUtil.ShowWarm(shelf.UnlockInfo);
            return;
        }

        PopUpWindow.SetActive(true);
        RemoveCopy();
        CellCopy = cell.Node.Clone(PopUpCommodity);
        CellCopy.LocalScale = Vector3.One;
        CellCopy.Rect.Pivot = new Vector2(0.5f);
        // Last: this places the copy over its holder, wherever the holder's own origin lies.
        CellCopy.Rect.Stretch();
        CellCopy.Need("PriceBG").SetActive(false);
        UnitPriceText.Text = cell.PriceText;
        shelf.StartBuying(cell.RealPrice, cell.Currencyid, cell.LimitRemain);
        TotalPrice();
        BuyBtn.ClearListeners();
        BuyBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            _ActivityProxy.MallBuy(cell.ShopId, cell.GoodsId, shelf.BuyNum, count =>
            {
                cell.UpdateNum(count);
                CloseBuy();
                RedPointJudgment(_ActivityProxy.GetMallListDataByIndex(shelf.LastBtnIndex).CommodityDatas);
            });
        };
    }

    /// <summary>Shows the count, kept within 1 and the most, with its total.</summary>
    public void TotalPrice()
    {
        SubBtn.Interactable = shelf.CanBuyFewer;
        AddBtn.Interactable = shelf.CanBuyMore;
        BuyNumber.Text = shelf.BuyNum.ToString(CultureInfo.InvariantCulture);
        AllPrice.Node.SetActive(shelf.TotalPrice is not null);
        AllPriceCaption.SetActive(shelf.TotalPrice is not null);
        if (shelf.TotalPrice is { } total)
            AllPrice.Text = MoneyData.GetMoneySpriteNum(shelf.Currencyid, total);
    }

    private void Step(Button button, int by)
    {
        button.ClearListeners();
        button.Clicked += Change;
        ((Self_Button)button).UseHoldPressCall(HoldDelay, HoldFrequency, Change);

        void Change()
        {
            shelf.ChangeCount(by);
            TotalPrice();
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        }
    }

    private void CloseBuy()
    {
        PopUpWindow.SetActive(false);
        RemoveCopy();
    }

    private void RemoveCopy()
    {
        CellCopy?.Destroy();
        CellCopy = null;
    }
}
