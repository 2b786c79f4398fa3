using System.Globalization;

namespace module.activities;

// The buy pop-up: a copy of the tapped cell, the count kept within its limit, and the price of that many.
public sealed partial class ActivityMallUI
{
    private const int UnlimitedMax = 10;
    private const float HoldDelay = 1;
    private const float HoldFrequency = 10;

    /// <summary>Opens the buy pop-up for a cell, unless the first shop is locked.</summary>
    public void ShowPopUpWindow(MallCell cell)
    {
        if (UnlockInfo.Length > 0)
        {
            AlertUtil.ShowWarm(UnlockInfo);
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
        RealPrice = cell.RealPrice;
        Currencyid = cell.Currencyid;
        UnitPriceText.Text = cell.PriceText;
        BuyNum = 1;
        MaxNum = cell.LimitRemain == Unlimited ? UnlimitedMax : cell.LimitRemain;
        TotalPrice();
        BuyBtn.ClearListeners();
        BuyBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            _ActivityProxy.MallBuy(cell.ShopId, cell.GoodsId, BuyNum, count =>
            {
                cell.UpdateNum(count);
                CloseBuy();
                RedPointJudgment(_ActivityProxy.GetMallListDataByIndex(LastBtnIndex).CommodityDatas);
            });
        };
    }

    /// <summary>Keeps the count within 1 and the most, and shows it with its total.</summary>
    public void TotalPrice()
    {
        SubBtn.Interactable = BuyNum > 1;
        if (BuyNum <= 1)
            BuyNum = 1;

        AddBtn.Interactable = BuyNum < MaxNum;
        if (BuyNum >= MaxNum)
            BuyNum = MaxNum;

        BuyNumber.Text = BuyNum.ToString(CultureInfo.InvariantCulture);
        AllPrice.Node.SetActive(RealPrice >= 1);
        if (RealPrice >= 1)
            AllPrice.Text = MoneyData.GetMoneySpriteNum(Currencyid, RealPrice * BuyNum);
    }

    private void Step(Button button, int by)
    {
        button.ClearListeners();
        button.Clicked += Change;
        ((Self_Button)button).UseHoldPressCall(HoldDelay, HoldFrequency, Change);

        void Change()
        {
            BuyNum += by;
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
