using cfg;

namespace module.captain;

// The cells of the tavern's tabs and of its captains.
public sealed partial class TavernUIShopV
{
    /// <summary>One captain of a tab.</summary>
    public sealed record TavernUIItemData
    {
        public const int Goods = 1;
        public const int Recruiting = 2;

        /// <summary>1 when the tab is locked.</summary>
        public int isLock;

        /// <summary><see cref="Goods"/> or <see cref="Recruiting"/>.</summary>
        public int type;

        public ShopGoods? shopGoodPlot;
        public Recruit? goodPlot;
        public Captain captainPlot = null!;

        /// <summary>How often the captain has been obtained.</summary>
        public int curGetNum;

        public int curHeartNum;
    }

    /// <summary>A tab with a count of captains that can be recruited, and a lock while it is closed.</summary>
    public sealed class TavernUITabItem : TabGroupItemRed
    {
        public int isLock;
        private Node lockBg = null!;
        private Node lockImg = null!;

        public override void InitFace()
        {
            base.InitFace();
            lockBg = btn.Node.Need("lockBg");
            lockImg = btn.Node.Need("lockImg");
        }

        public override void DoSomething(object? param)
        {
            isLock = param is 1 ? 1 : 0;
            lockBg.SetActive(isLock == 1);
            lockImg.SetActive(isLock == 1);
            if (isLock == 1)
                base.SetRed(0);
        }

        public override void SetRed(int num) => base.SetRed(isLock == 1 ? 0 : num);
    }

    /// <summary>
    /// One captain: the picture on the ground of its quality, and the price, or the favour with the drink buttons, or
    /// the recruit button.
    /// </summary>
    public sealed class TavernUIItem : UIGroupItem
    {
        private const int TenDrinks = 10;
        private const string PassSprite = "页签-侧面选中";
        private const string ShortSprite = "页签-侧面未选择";

        public int isPassOne;
        public int isPassTen;

        /// <summary>The drink chosen for this captain, with as many as are held, up to ten.</summary>
        public Down.IdNumType? curHeartCostItem;

        private Self_Image ground = null!;
        private Self_Image gem = null!;
        private Self_Image face = null!;
        private Node coreMark = null!;
        private Node newMark = null!;
        private Node fullMark = null!;
        private Node priceBg = null!;
        private IconSimple price = null!;
        private Self_Txt_UI nameTxt = null!;
        private XBarGroup heartBar = null!;
        private XButton btnHeartForOne = null!;
        private XButton btnHeartForTen = null!;
        private Self_Image drinkOne = null!;
        private Self_Image drinkTen = null!;
        private Node appear = null!;
        private XButton btn = null!;

        public override void InitFace()
        {
            var node = transformList[0];
            node.Require<Self_Button>().Clicked += Click;
            BtnSound = SoundType.SFX_点击标签1;
            ground = EngineUtils.GetChild<Self_Image>(node, "ground");
            gem = EngineUtils.GetChild<Self_Image>(node, "gem");
            face = EngineUtils.GetChild<Self_Image>(node, "mask/face");
            coreMark = node.Need("coreMark");
            newMark = node.Need("newMark");
            fullMark = node.Need("fullMark");
            priceBg = node.Need("priceBg");
            // The whole card is the captain's button, and the price is drawn on it: a tap there opens the captain too.
            price = new IconSimple(node.Need("price"), onButton: true);
            nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
            heartBar = new XBarGroup(node.Need("heartBar"));
            btnHeartForOne = new XButton(node.Need("btnHeartForOne"), null, () => Call(1), node.Need("btnHeartForOne/txt"));
            btnHeartForOne.SetSoundClick2();
            btnHeartForTen = new XButton(node.Need("btnHeartForTen"), null, () => Call(2), node.Need("btnHeartForTen/txt"));
            btnHeartForTen.SetSoundClick2();
            drinkOne = EngineUtils.GetChild<Self_Image>(node, "btnHeartForOne/drink");
            drinkTen = EngineUtils.GetChild<Self_Image>(node, "btnHeartForTen/drink");
            appear = node.Need("appear");
            btn = new XButton(node.Need("btn"), C.c("招募"), () => Call(3), useSpacing: true);
            btn.SetSoundClick2();
        }

        public override void Show(object p)
        {
            base.Show(p);
            ShowUpdate();
        }

        public void ShowUpdate()
        {
            if (data is not TavernUIItemData entry)
                return;

            var captain = entry.captainPlot;
            var notFull = entry.curGetNum < Math.Max(1, captain.Maxget);
            var locked = entry.isLock == 1;
            HideActions();
            if (entry.type == TavernUIItemData.Goods && entry.shopGoodPlot is { } goods)
            {
                price.SetData(goods.Price);
                price.SetActive(notFull && !locked);
                priceBg.SetActive(notFull && !locked);
            }
            else if (entry.goodPlot is { } recruit)
            {
                heartBar.SetData(entry.curHeartNum, recruit.Emotion);
                heartBar.SetActive(notFull);
                if (!locked && entry.curHeartNum >= recruit.Emotion)
                {
                    btn.SetActive(notFull);
                    appear.SetActive(notFull);
                }
                else if (!locked)
                {
                    ShowDrinks(recruit, notFull);
                }
            }

            newMark.SetActive(entry.curGetNum < 1);
            coreMark.SetActive((entry.shopGoodPlot?.Suggest ?? entry.goodPlot?.Suggest) == 1);
            fullMark.SetActive(!notFull);
            AABUtils.ShowRes(ground, QualityUtil.GetCaptainBgQualityRes(captain.Quality));
            AABUtils.ShowResReName(gem, QualityUtil.GetCaptainBgQualityRes2(captain.Quality));
            face.ShowFace(captain.Half);
            // The name is in its quality's colour, but the card is parchment, where the bright blue, orange and gold
            // fade: the quality's deeper shade reads there without an edge.
            nameTxt.Text = QualityUtil.GetQualityInkStr(ProcessUtil.GetName(captain, needColor: false), captain.Quality);
        }

        /// <summary>The first drink of the list that the player holds at least one of.</summary>
        /// <remarks>A later drink is not looked at once an earlier one is held, even fewer than ten times.</remarks>
        public static Down.IdNumType? GetHeartCost(Recruit recruit, Down.IdNumType? previous)
        {
            foreach (var id in recruit.Cost)
            {
                var (_, shortNum) = CostUtil.CheckCostPassBackNum(id, TenDrinks, ItemTypeEnum.ITEM);
                if (shortNum < TenDrinks)
                    return new Down.IdNumType { Id = id, Num = TenDrinks - shortNum, Type = (int)ItemTypeEnum.ITEM };
            }

            return previous is null ? null : new Down.IdNumType { Id = previous.Id, Type = previous.Type };
        }

        private void ShowDrinks(Recruit recruit, bool notFull)
        {
            curHeartCostItem?.Num = 0;
            curHeartCostItem = GetHeartCost(recruit, curHeartCostItem);
            var held = curHeartCostItem?.Num ?? 0;
            var drinkId = held >= 1 ? curHeartCostItem!.Id : recruit.Cost[0];
            var icon = ItemData.GetItemById(drinkId)?.Icon;
            AABUtils.ShowRes(drinkOne, icon);
            AABUtils.ShowRes(drinkTen, icon);
            isPassOne = held >= 1 ? 1 : 0;
            isPassTen = held >= TenDrinks ? 1 : 0;
            // A count is white, and red when short, but the buttons are gold, or grey when short, where neither reads:
            // a count held is in the buttons' umber, one short in a deep red, for readability.
            var one = TextStyleUtil.SetColor("1", held >= 1 ? TextStyleUtil.Umber : TextStyleUtil.Red_Dark);
            var ten = TextStyleUtil.SetColor("10", held >= TenDrinks ? TextStyleUtil.Umber : TextStyleUtil.Red_Dark);
            btnHeartForOne.SetBtnLabel(string.Format(C.c("喝{0}杯"), one));
            btnHeartForTen.SetBtnLabel(string.Format(C.c("喝{0}杯"), ten));
            AABUtils.ShowResReName(
                btnHeartForOne.btn.Node.Require<Self_Image>(), UIResData.TavernAltas, isPassOne == 1 ? PassSprite : ShortSprite);
            AABUtils.ShowResReName(
                btnHeartForTen.btn.Node.Require<Self_Image>(), UIResData.TavernAltas, isPassTen == 1 ? PassSprite : ShortSprite);
            btnHeartForOne.SetActive(notFull);
            btnHeartForTen.SetActive(notFull);
        }

        private void HideActions()
        {
            btn.SetActive(false);
            appear.SetActive(false);
            btnHeartForOne.SetActive(false);
            btnHeartForTen.SetActive(false);
            heartBar.SetActive(false);
            price.SetActive(false);
            priceBg.SetActive(false);
        }

        private void Call(int index) => callList?.ElementAtOrDefault(index)?.Invoke(this);
    }
}
