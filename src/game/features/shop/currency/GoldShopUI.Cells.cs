/*
 * Draws one pack of the gold shop and passes a click on its buy button back to the shop. InitFace
 * finds the child nodes that Show then fills from a pack, so it must run first. A click hands the
 * cell itself to GoldShopUI.ClickBuy, which takes the pack from the cell's data.
 */
namespace module.shop;

// The cell of one pack.
public sealed partial class GoldShopUI
{
    /// <summary>One pack: its picture, the first of its contents, its price, and the first-purchase mark.</summary>
    public sealed class DiamondShopUIItem : UIGroupItem
    {
        private Self_Image faceImg = null!;
        private Self_Txt_UI firstNum1 = null!;
        private Self_Txt_UI firstNum2 = null!;
        private IconSimple awardIcon = null!;
        private XButton buyBtn = null!;
        private Node firstGo = null!;

        public override void InitFace()
        {
            var node = transformList[0];
            faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");
            firstGo = node.Need("firstGo");
            firstNum1 = EngineUtils.GetChild<Self_Txt_UI>(node, "firstGo/firstNum1");
            firstNum2 = EngineUtils.GetChild<Self_Txt_UI>(node, "firstGo/firstNum2");
            awardIcon = new IconSimple(node.Need("awardIcon"));
            buyBtn = new XButton(node.Need("buyBtn"), null, Buy, node.Need("buyBtn/txt"));
            buyBtn.SetSoundClick2();
        }

        public override void Show(object p)
        {
            base.Show(p);
            var pack = (Down.IapCurrInfo)p;
            // The server names the icon, so a name that the catalogue lacks is swapped for the
            // default picture before loading.
            AABUtils.ShowResReName(faceImg, OfferPictures.Of(pack.Icon));
            ShowFirst(pack);
            // Index 0 would throw on an empty list, so a pack without rewards hides the icon
            // instead.
            if (pack.Reward.Count == 0)
            {
                awardIcon.SetActive(false);
            }
            else
            {
                awardIcon.SetData(pack.Reward[0]);
                awardIcon.ToUpdateCenterPos();
            }

            // The fee is in hundredths: 600 in CNY puts 6 into the pack's label.
            buyBtn.SetBtnLabel(PayProxy.GetPriceStr(pack));
        }

        private void ShowFirst(Down.IapCurrInfo pack)
        {
            var isFirst = pack.FirstRecharge == WireFlag.On;
            firstGo.SetActive(isFirst);
            firstNum1.Text = isFirst ? C.c("首充") : "";
            firstNum2.Text = isFirst ? RatioText(pack.Ratio) + C.c("倍") : "";
        }

        /// <summary>A plain decimal without trailing zeros: 2 reads "2", 1.5 reads "1.5".</summary>
        public static string RatioText(double ratio) => ratio.ToString("0.############", System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Entry 0 is the shop's ClickBuy; without a list or an entry the click does nothing.
        /// </summary>
        private void Buy() => callList?.ElementAtOrDefault(0)?.Invoke(this);
    }
}
