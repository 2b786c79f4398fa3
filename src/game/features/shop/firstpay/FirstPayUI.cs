namespace module.shop;

/// <summary>
/// The reward of the first purchase of any amount. It asks the server for the reward and its state at every opening:
/// before a purchase its button leads to the gift shop, then it claims, and once claimed there is none.
/// </summary>
public sealed class FirstPayUI : Panel
{
    private const float ItemStep = 270;

    private FirstPayModel pm = null!;
    private Label desTxt = null!;
    private XButton goBtn = null!;
    private UIGroup<FirstPayItem> iconGroup = null!;

    public static void Show() => InitPanel<FirstPayUI>(new PanelData { resName = "FirstPayPanel" });

    protected override void InitFace()
    {
        pm = new FirstPayModel();
        desTxt = GetChild<Label>("bg/desTxt");
        goBtn = new XButton(Find("bg/btn"));
        goBtn.SetSoundClick2();
        iconGroup = new UIGroup<FirstPayItem>(Find("bg/itemG"), new UIGroupLayout { spX = ItemStep });
    }

    protected override void OnLive() => pm.GetFirstPayUI(Fill);

    protected override void OnDead() => SetVisible(false);

    private void Fill()
    {
        if (!isLiving)
            return;

        if (pm.data.RechargeReward is not { } reward)
        {
            ClickClose();
            return;
        }

        SetTitle(reward.Name);
        desTxt.Text = C.c("充值任意金额即可领取<color=#00ff2a>超值大礼</color>！");
        iconGroup.SetData([.. reward.Reward]);
        switch (reward.Status)
        {
            case ClaimState.NotEarned:
                goBtn.SetBtnLabel(C.c("前往充值"));
                goBtn.SetBtnCallBack(Go);
                break;
            case ClaimState.Claimable:
                goBtn.SetBtnLabel(C.c("领取"));
                goBtn.SetBtnCallBack(() => Claim(reward.Id));
                break;
        }

        goBtn.SetActive(reward.Status != ClaimState.Claimed);
        SetVisible(true);
    }

    private static void Go() => JumpUtil.StartJump(new JumpToData(JumpType.礼包));

    private void Claim(int id) => pm.GetFirstPayAward(id, ClickClose);
}
