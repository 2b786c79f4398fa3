/*
 * Lists reward bands from either of two sources, a ranking's config row or an activity's info,
 * through one row type. OnLive picks the list by the runtime type of the data's info, and each
 * row's Show does the same for its band. Both band types end in ShowBand, which fills the icons
 * and returns the text for the places.
 */
namespace module.ui;

/// <summary>Lists what each band of a ranking wins.</summary>
public sealed class RankCenterAwardPanel : Panel
{
    private RankCenterAwardPanelData data = null!;
    private UIGroup<RankCenterAwardPanelItem> itemList = null!;

    public static void Show(RankCenterAwardPanelData data)
    {
        data.resName = nameof(RankCenterAwardPanel);
        InitPanel<RankCenterAwardPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (RankCenterAwardPanelData)panelData;

    protected override void InitFace() => itemList =
        new UIGroup<RankCenterAwardPanelItem>(Find("itemList/view/content"), new UIGroupLayout { spY = -150 });

    protected override void OnLive()
    {
        // The two sources hold different band types, so the list is passed on as it is and told
        // apart in the row's Show. An info of neither type sets no rows.
        if (data.info is cfg.Rankings board)
            itemList.SetData(board.RankRewardList);
        else if (data.info is Down.IapRankActInfo activity)
            itemList.SetData(activity.RwdList);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>One band: its ranks and its rewards.</summary>
    public sealed class RankCenterAwardPanelItem : UIGroupItem
    {
        private UIGroup<IconGroupItem> iconG = null!;
        private Self_Txt_UI txt = null!;

        /// <summary>One rank, or the first and the last of a band.</summary>
        public static string GetRankData(int rank1, int rank2) =>
            rank2 < 1 || rank1 == rank2 ? $"{rank1}" : $"{rank1}~{rank2}";

        public override void InitFace()
        {
            iconG = new UIGroup<IconGroupItem>(transformList[0], new UIGroupLayout { spX = 160 });
            txt = transformList[1].Require<Self_Txt_UI>();
        }

        /// <summary>"第{0}名" for a band's places; a band without places shows none.</summary>
        public static string PlaceText(IReadOnlyList<int> ranks) => ranks.Count == 0
            ? ""
            : string.Format(C.c("第{0}名"), GetRankData(ranks[0], ranks.ElementAtOrDefault(1)));

        public override void Show(object p)
        {
            base.Show(p);
            // A band of an unknown type gives an empty text and leaves the icons untouched.
            txt.Text = p switch
            {
                cfg.RankRewardBean band => ShowBand(band.Ranking, band.Rewards),
                Down.IapRankRwdInfo band => ShowBand(band.RankList, band.Reward),
                _ => "",
            };
        }

        /// <summary>
        /// Generic because the two band types may carry different reward types; the icon group
        /// takes either list.
        /// </summary>
        private string ShowBand<TReward>(IReadOnlyList<int> ranks, IReadOnlyList<TReward> rewards)
        {
            iconG.SetData(rewards);
            // Ranks 4 and 10 give "第4~10名". A single rank 1 has no second element, which reads as
            // 0, so GetRankData gives "1" and the text is "第1名".
            return PlaceText(ranks);
        }
    }
}
