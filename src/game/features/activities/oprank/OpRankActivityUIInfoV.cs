using System.Globalization;

namespace module.activities;

/// <summary>
/// The page of one ranking: its picture, name and description, the player's own place, the list of places with their
/// scores under titles for what is measured, and the preview of the bands' rewards.
/// </summary>
public sealed class OpRankActivityUIInfoV : ViewPanel
{
    private const float RowStep = -83;
    private const int Rows = 8;

    private Self_Image faceImg = null!;
    private RankTitleV _rankTitleV = null!;
    private UIGroupForLong<OpRankActivityUIInfoVGroupItem> itemList = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI myRankTxt = null!;

    /// <summary>The ranking whose places the list shows; another starts from the first place.</summary>
    private Down.IapRankActInfo? shown;

    public OpRankActivityUIInfoV(string bodyResName, Node host)
        : base(bodyResName, host)
    {
    }

    /// <summary>The list's three column titles: place, player and what the ranking measures.</summary>
    public static string[] GetTitleName(int type) =>
    [
        C.c("名次"),
        C.c("玩家"),
        type switch
        {
            OpRankActivityType.总战力排名 or OpRankActivityType.单船战力排名 => C.c("总战力"),
            OpRankActivityType.贸易次数排名 or OpRankActivityType.完成订单次数排名 or OpRankActivityType.酒馆招募次数排名
                or OpRankActivityType.船长定向次数 or OpRankActivityType.钓宝次数 => C.c("总次数"),
            OpRankActivityType.舰队载重 => C.c("总载重"),
            OpRankActivityType.无尽航路进度 => C.c("关卡数"),
            _ => C.c("总数"),
        },
    ];

    /// <summary>The line of the player's own place.</summary>
    public static string MyRankText(int selfRank) => selfRank < 1
        ? C.c("您暂未进入排名")
        : C.c("您当前排名：") + selfRank.ToString(CultureInfo.InvariantCulture);

    protected override void InitFace()
    {
        faceImg = bodyNode.Need("faceMask/face").Require<Self_Image>();
        _rankTitleV = new RankTitleV(bodyNode.Need("rankTitle"));
        var rows = new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows };
        itemList = new UIGroupForLong<OpRankActivityUIInfoVGroupItem>(bodyNode.Need("itemList"), rows);
        nameTxt = bodyNode.Need("nameTxt").Require<Self_Txt_UI>();
        desTxt = bodyNode.Need("desTxt").Require<Self_Txt_UI>();
        myRankTxt = bodyNode.Need("myRankTxt").Require<Self_Txt_UI>();
        _ = new XButton(bodyNode.Need("btn"), C.c("奖励预览"), ClickAwardShow) { soundType = SoundType.SFX_点击按钮2 };
    }

    protected override void OnLive()
    {
        if (Data is not Down.IapRankActInfo activity)
            return;

        AABUtils.ShowResReName(faceImg, activity.Pic);
        _rankTitleV.ShowData(GetTitleName(activity.Value1));
        nameTxt.Text = activity.Name;
        desTxt.Text = activity.Intro;
        myRankTxt.Text = MyRankText(activity.SelfRank);
        var another = !ReferenceEquals(shown, activity);
        shown = activity;
        itemList.SetData(activity.UserList);
        if (another)
            itemList.LookAtFirst();
    }

    /// <summary>Opens the preview of the shown ranking's bands.</summary>
    public void ClickAwardShow()
    {
        if (Data is Down.IapRankActInfo activity)
            RankCenterAwardPanel.Show(new RankCenterAwardPanelData { info = activity });
    }

    /// <summary>
    /// One place: the row's ground (the player's own stands out), the medal of the first three, and the place, the name
    /// with its server and the score.
    /// </summary>
    public sealed class OpRankActivityUIInfoVGroupItem : UIGroupItem
    {
        private const int Medalled = 3;
        private const int OwnGround = 1;

        private SpritePickerList bgImg = null!;
        private SpritePickerList rankImg = null!;
        private Self_Txt_UI nameTxt = null!;
        private Self_Txt_UI valueTxt = null!;
        private Self_Txt_UI rankTxt = null!;

        /// <summary>The name as a row shows it: the server after a "-" when there is one; never read as markup.</summary>
        public static string NameOf(Down.IapRankItem item) => string.IsNullOrEmpty(item.ServerName)
            ? RichText.Literal(item.UserName)
            : RichText.Literal(item.UserName + "-" + item.ServerName);

        public static bool IsOwn(Down.IapRankItem item) => item.RoleId == Proxies.player.vo.PlayerInfo?.Roleid;

        public override void InitFace()
        {
            bgImg = transformList[0].Require<SpritePickerList>();
            rankImg = transformList[1].Child(0).Require<SpritePickerList>();
            var texts = transformList[2];
            nameTxt = texts.Child(0).Require<Self_Txt_UI>();
            valueTxt = texts.Child(1).Require<Self_Txt_UI>();
            rankTxt = texts.Child(2).Require<Self_Txt_UI>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            var item = (Down.IapRankItem)p;
            var own = IsOwn(item);
            bgImg.SetSprite(own ? OwnGround : 0, useNativeSize: true);
            var medalled = item.Rank is >= 1 and <= Medalled;
            rankImg.Node.SetActive(medalled);
            if (medalled)
                rankImg.SetSprite(item.Rank - 1);

            var color = own ? TextStyleUtil.YellowOfPure : TextStyleUtil.White;
            nameTxt.Text = TextStyleUtil.SetColor(NameOf(item), color);
            valueTxt.Text = TextStyleUtil.SetColor(item.Rate.ToString(CultureInfo.InvariantCulture), color);
            rankTxt.Text = item.Rank.ToString(CultureInfo.InvariantCulture);
        }
    }
}
