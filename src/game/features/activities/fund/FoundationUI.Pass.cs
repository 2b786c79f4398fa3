using System.Globalization;

namespace module.activities;

// The pass: its button and hint, the pop-up that lists all that it can yield, and the fund drawn again once bought.
public sealed partial class FoundationUI
{
    /// <summary>The most rewards that the pass pop-up shows in a row.</summary>
    private const int PopupRewardsPerRow = 6;

    private void ShowPass(FundData data)
    {
        UnlockPass = data.Unlock;
        Tips.Text = UnlockPass ? UnLockText : LockText;
        if (UnlockPass || data.IapProduct is null)
        {
            BuyPassBtn.Node.SetActive(false);
            OneClickBtn.Node.LocalPosition = BuyPassBtn.Node.LocalPosition;
            return;
        }

        OneClickBtn.Node.LocalPosition = OneClickPost;
        BuyPassText.Text = PayProxy.GetPriceStr(data.IapProduct) + C.c("解锁");
        BuyPassBtn.Node.SetActive(true);
        BuyPassBtn.Interactable = true;
        BuyPassBtn.ClearListeners();
        var product = data.IapProduct;
        BuyPassBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            ShowPopUp(product, data.id, data.Name, BuyPassText.Text, FundRows.PassRewardsOf(data.fundRewards), 0);
        };
    }

    /// <summary>Opens the pass pop-up with everything that the pass and the free rewards can yield.</summary>
    public void ShowPopUp(Down.IapProductInfo payInfo, int id, string name, string btnText, List<Down.IdNumType> rewards, int payChan)
    {
        PopupWindow.SetActive(true);
        PopupTitle.Text = name;
        PopupTips.Text = string.Format(CultureInfo.InvariantCulture, PopupTipsString, name);
        for (var i = 0; i < PopupIconList.Count; i++)
        {
            var slot = PopupIconList[i].bgImg.Node.Parent!.Parent!;
            slot.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                PopupIconList[i].ShowData(rewards[i]);
        }

        // Rows of even length stand under the centred text, the last one too.
        var shown = Math.Min(rewards.Count, PopupIconList.Count);
        var rows = Math.Max(1, (shown + PopupRewardsPerRow - 1) / PopupRewardsPerRow);
        PopupWindow.Need("BG/Rewards").Require<Grid>().Columns = Math.Max(1, (shown + rows - 1) / rows);

        PopupBuyBtn.Node.Need("Text").Require<Label>().Text = btnText;
        PopupBuyBtn.ClearListeners();
        PopupBuyBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            _ActivityProxy.BuyFundPass(payInfo, name, id, payChan, null);
        };
    }

    /// <summary>A pass has been bought: the pop-up closes and the selected fund is drawn again.</summary>
    public void BuyDone(Event e)
    {
        PopupWindow.SetActive(false);
        var funds = _ActivityProxy.GetFundData();
        if (LastBtnIndex < funds.Count)
            RefreshContent(funds[LastBtnIndex]);
    }
}
