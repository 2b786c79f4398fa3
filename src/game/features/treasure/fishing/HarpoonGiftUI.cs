/*
 * Runs the fishing screen around a state that the model fetches and the buttons' replies renew.
 * Show opens the panel only after the first fetch, so State can be read from InitData on. InitFace
 * finds the nodes and wires the taps, and OnLive then draws everything by Status. OnLive is also
 * the callback after a probe and from the settling view, while SetHarpoon and SetBtns serve
 * replies that change less.
 */
using System.Globalization;
namespace module.treasure;

/// <summary>
/// Treasure fishing: a sea cave of treasures and a harpoon launcher. The player probes the cave, starts, taps treasures
/// to throw harpoons at them, buys harpoons, ends the round and settles the catch. The state shown is the last reply's.
/// </summary>
public sealed partial class HarpoonGiftUI : ScenePanel
{
    private const float RevealDelay = 1;
    private const float RevealSeconds = 0.5f;
    private const string BubbleEffect = "VFX_宝物气泡";

    public HarpoonGiftUIData data = null!;
    private OpacityGroup cellArea = null!;
    private LayoutGroup<HarpoonGiftItem> cells = null!;
    private Node bubbleHolder = null!;
    private Node hintTxt = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    private Node freeTxtT = null!;
    private Self_Txt_UI freeTxt = null!;
    private IconSimple harpoonIcon = null!;
    private XButton buyBtn = null!;
    private HarpoonGiftEndChooseV endChooseV = null!;

    /// <summary>
    /// The model travels in the panel data, so it must be set there before the panel is opened, as
    /// Show does.
    /// </summary>
    private HarpoonGiftModel pm => data.pm;

    /// <summary>
    /// State and Status are read through the model at each use; nothing here keeps a copy that
    /// would need refreshing after a reply.
    /// </summary>
    private Down.DiaobaoInfo State => pm.data;

    private HarpoonGiftUIType Status => (HarpoonGiftUIType)State.Status;

    public static void Show(HarpoonGiftUIData data)
    {
        var model = new HarpoonGiftModel();
        // The panel is opened inside the callback, so no screen appears before there is a state to
        // draw.
        model.GetHarpoonGiftUI(() =>
        {
            data.resName = nameof(HarpoonGiftUI);
            data.pm = model;
            InitPanel<HarpoonGiftUI>(data);
        });
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (HarpoonGiftUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("钓宝"));
        Find("play").GetOrAdd<AdaptiveResolutionNode>().Init(isScale: true, useSelfRate: true);
        // The whole cave takes the tap, and ClickPos works out from the screen position which
        // cell, if any, is meant.
        Find("play/cave").GetOrAdd<UIClickEvent>().SetClickCallBack(pointer => ClickPos(pointer.Position));
        cellArea = Find("play/cells").Require<OpacityGroup>();
        cells = new LayoutGroup<HarpoonGiftItem>(cellArea.Node);
        bubbleHolder = Find("play/bubbles");
        hintTxt = Find("play/hintTxt");
        var fire = TextStyleUtil.SetColor(C.c("发射鱼叉"), TextStyleUtil.Yellow);
        hintTxt.Require<Self_Txt_UI>().Text = string.Format(C.c("点击宝物，{0}进行钓宝"), fire);
        // Both buttons start without label and action because their meaning changes with the
        // status; SetBtns must run before they are of use.
        btn1 = new XButton(Find("bg/btn1"), null, null);
        btn2 = new XButton(Find("bg/btn2"), null, null);
        freeTxtT = Find("bg/btn1/freeTxt");
        freeTxt = freeTxtT.Require<Self_Txt_UI>();
        harpoonIcon = new IconSimple(Find("bg/harpoon/icon"), Find("bg/harpoon/numTxt"));
        buyBtn = new XButton(Find("bg/harpoon/buyBtn"), null, ClickAddHarpoon);
        endChooseV = new HarpoonGiftEndChooseV(Find("bg/endChooseV"), OnLive);
        // This has to come before OnLive, which uses the blocker and launcher found here.
        InitLauncher();
    }

    protected override void OnLive()
    {
        // Since this also runs as a callback on an open screen, it resets the blocker and launcher
        // as well as drawing the state.
        blocker.SetActive(false);
        if (Status == HarpoonGiftUIType.结算中)
            endChooseV.ShowData(data);
        else
            endChooseV.Close();

        SetHarpoon();
        SetBtns();
        SetItemList();
        hintTxt.SetActive(Status == HarpoonGiftUIType.钓宝中);
        launcher.SetActive(false);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        // The throw is stopped before hiding, or its tweens could go on and show a catch over a
        // closed screen.
        StopThrow();
        SetVisible(false);
    }

    /// <summary>
    /// Closes only once the server has let the player out of the cave. A catch not yet settled stays in the round,
    /// neither kept nor let go, and the settling shows again the next time the screen opens: the player is told so.
    /// </summary>
    public override void ClickClose() => pm.SendExitUI(() =>
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        Close();
        if (Status == HarpoonGiftUIType.结算中 && State.TmpItemList.Count > 0)
            AlertUtil.ShowHint(C.c("本轮收获尚未拾取，再次打开钓宝即可继续拾取"));
    });

    private void SetHarpoon()
    {
        harpoonIcon.SetActive(true);
        harpoonIcon.SetTxt(State.HarpoonNum.ToString(CultureInfo.InvariantCulture));
        // The buy button appears only at exactly 0 harpoons. A tap in the cave with none left
        // leads to the same purchase.
        buyBtn.SetActive(State.HarpoonNum == 0);
    }

    private void SetBtns()
    {
        // A negative count is shown and reported as 0.
        var free = Math.Max(State.FreeNum, 0);
        freeTxt.Text = C.c("剩余免费次数：") + free;
        switch (Status)
        {
            case HarpoonGiftUIType.未探查:
            case HarpoonGiftUIType.已探查:
                SetBtn(btn1, C.c("探测宝物"), ClickSearch);
                SetBtn(btn2, C.c("开始钓宝"), ClickStart);
                // SetBtn makes the button visible, so hiding it must come after. Starting is
                // offered only once the cave has been probed.
                btn2.SetActive(Status == HarpoonGiftUIType.已探查);
                freeTxtT.SetActive(true);
                Report(GuideStepConditionType.剩余钓宝刷新次数, free);
                break;
            case HarpoonGiftUIType.钓宝中:
                SetBtn(btn1, C.c("查看收获"), ClickSeeGetItem);
                SetBtn(btn2, C.c("结束钓宝"), ClickEnd);
                btn2.SetActive(true);
                freeTxtT.SetActive(false);
                Report(GuideStepConditionType.剩余钓宝次数, State.HarpoonNum);
                break;
            default:
                // During settling the first button goes and the second stays visible without an
                // action, as the settling view takes over from here.
                btn1.SetActive(false);
                SetBtn(btn2, C.c("结束钓宝"), null);
                btn2.SetActive(true);
                freeTxtT.SetActive(false);
                break;
        }
    }

    private static void SetBtn(XButton button, string label, Action? action)
    {
        button.SetActive(true);
        button.SetBtnLabel(label);
        button.SetBtnCallBack(action);
    }

    private static void Report(GuideStepConditionType type, int value) =>
        GuideStepConditionData.AddCondition((type, value, 0), needTrigger: false, triggerType: 0);

    private void SetItemList()
    {
        // Before a probe there is nothing to show, so the cells are hidden and keep their old
        // data.
        if (Status == HarpoonGiftUIType.未探查)
        {
            cellArea.Node.SetActive(false);
            return;
        }

        cells.SetData([.. State.Cave]);
        cellArea.Node.SetActive(true);
        // Only a probed cave plays the reveal; during fishing and settling the cells are simply
        // shown.
        if (Status != HarpoonGiftUIType.已探查)
            return;

        // A fade still running from an earlier probe is killed first, or two tweens would drive
        // the same alpha. The cells then stay clear for 1 second and fade in over 0.5, so they are
        // fully visible after 1.5.
        cellArea.KillTweens();
        cellArea.Alpha = 0;
        cellArea.TweenAlpha(1, RevealSeconds).Delayed(RevealDelay);
        PlayBubbles();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_探测宝物);
    }

    private void PlayBubbles()
    {
        // An effect loaded by an earlier probe is found by its name with the clone suffix and
        // switched off and on to play again, which avoids stacking a second copy under the holder.
        if (bubbleHolder.Find(BubbleEffect + "(Clone)") is { } loaded)
        {
            loaded.SetActive(false);
            loaded.SetActive(true);
            return;
        }

        AABUtils.InstantiateNode(BubbleEffect, bubbleHolder);
    }
}
