namespace module.activities;

/// <summary>A run's total as one long list, built with the screen; no kind of activity shows it.</summary>
public sealed class PayAwardUIForTotalV : ViewPanel
{
    private readonly Action<int, int, int> clickGetReward;
    private XButton jumpBtn = null!;
    private Self_Txt_UI desTxt = null!;
    private VirtualScroll scrollViewLoop = null!;

    public PayAwardUIForTotalV(string bodyResName, Node host, Action<int, int, int> clickGetReward)
        : base(bodyResName, host) => this.clickGetReward = clickGetReward;

    protected override void InitFace()
    {
        jumpBtn = new XButton(bodyNode.Need("jumpBtn"), C.c("前往充值"), ClickJump);
        jumpBtn.SetSoundClick2();
        desTxt = GetChild<Self_Txt_UI>("desTxt");
        scrollViewLoop = GetChild<VirtualScroll>("ScrollView_Loop");
    }

    private void ClickJump() => JumpUtil.StartJump(new JumpToData(JumpType.金币商城, 0, 0, 0));
}
