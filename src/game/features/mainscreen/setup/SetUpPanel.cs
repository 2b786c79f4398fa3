/*
 * Runs the settings window as two pages in one panel: the settings under setV and a form under
 * ProblemFeedback, of which ShowSettings and ShowForm show one and hide the other. InitFace binds
 * widgets and callbacks; OnLive loads the stored values and starts on the settings page. ShowForm
 * dresses the single input field for a gift code or a report and swaps the submit button's
 * callback to match. Sliders and toggles take effect as they are changed, while unstuck, account
 * switch and quit ask for confirmation first.
 */
using System.Globalization;
using module.map;

namespace module.main;

/// <summary>
/// The settings: volumes, display switches, the unstuck action, redeeming a gift code, reporting a problem, switching
/// the account, quitting, and the policy pages. The code and the report share one form.
/// </summary>
public sealed class SetUpPanel : Panel
{
    /// <summary>
    /// Serves both as the field's limit and as the number the counter starts from, so the counter
    /// reaches 0 just as the field is full.
    /// </summary>
    public const int MaxWordNumber = 150;

    /// <summary>The space between a form's box of lines and its text, and that of a one-line field.</summary>
    private const float BoxMargin = 16;
    private const float LineMargin = 4;

    /// <summary>
    /// This id and the next are matched against btnid in the version data, which sets the level
    /// from which each button shows.
    /// </summary>
    private const int FeedbackButton = 11;
    private const int RedeemButton = 12;
    /// <summary>
    /// The map type for which Unstick leaves out the city exits.
    /// </summary>
    private const int PublicSea = 3;

    public Node setV = null!;
    public XSlider musicSlider = null!;
    public XSlider soundSlider = null!;
    public XSlider sysSoundSlider = null!;
    public Self_Toggle fpsSetToggle = null!;
    public Self_Toggle jianYingSetToggle = null!;
    public Node peopleG = null!;
    public Node ProblemFeedback = null!;
    public XInputField_UI InputText = null!;
    public Self_Txt_UI WordNumber = null!;
    public XButton ProblemFeedbackBtn = null!;
    public XButton RedeemCodeBtn = null!;
    public XButton DeveloperBtn = null!;

    private XButton submitBtn = null!;
    private NodeRect inputRect = null!;
    /// <summary>
    /// True from the moment a report is posted until its answer comes, so that a second submit in
    /// between sends nothing.
    /// </summary>
    private bool sending;

    public static void Show() => InitPanel<SetUpPanel>(new PanelData { resName = nameof(SetUpPanel) });

    /// <summary>
    /// Closing steps back one page: from the form to the settings, and from the settings out of the
    /// window. While peopleG is shown, the click only plays its sound.
    /// </summary>
    public override void ClickClose()
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        if (peopleG.IsActiveSelf)
            return;

        if (ProblemFeedback.IsActiveSelf)
            ShowSettings();
        else
            Close();
    }

    protected override void InitFace()
    {
        SetTitle(C.c("设置"));
        setV = Find("setV");
        // Ends in a slash so that the name of a widget in the scrolled list can be put straight
        // after it.
        var list = "setV/list/view/content/";
        GetChild<Self_Txt_UI>(list + "soundTitle").Text = C.c("[声音设置]");
        GetChild<Self_Txt_UI>(list + "showTitle").Text = C.c("[性能设置]");
        GetChild<Self_Txt_UI>(list + "helpTitle").Text = C.c("[辅助功能]");
        GetChild<Self_Txt_UI>(list + "music/txt").Text = C.c("音乐");
        GetChild<Self_Txt_UI>(list + "sound/txt").Text = C.c("音效");
        GetChild<Self_Txt_UI>(list + "sysSound/txt").Text = C.c("系统");
        musicSlider = MakeSlider(list + "music/slider", ProxiesAot.sound.SetBgmVolume);
        soundSlider = MakeSlider(list + "sound/slider", ProxiesAot.sound.SetSoundVolume);
        sysSoundSlider = MakeSlider(list + "sysSound/slider", ProxiesAot.sound.SetSysSoundVolume);
        fpsSetToggle = GetChild<Self_Toggle>(list + "fpsToggle");
        fpsSetToggle.SetData(C.c("是否使用高帧率"));
        fpsSetToggle.AddValueChangeAction(ChangeFps);
        jianYingSetToggle = GetChild<Self_Toggle>(list + "fadeToggle");
        jianYingSetToggle.SetData(C.c("是否简化其他船只形象"));
        jianYingSetToggle.AddValueChangeAction(ChangeFade);
        _ = new XButton(Find(list + "unstuckBtn"), C.c("脱离卡死"), ClickUnstuck);

        Sound2(new XButton(Find("setV/quitBtn"), C.c("退出游戏"), ClickQuit));
        Sound2(new XButton(Find("setV/switchBtn"), C.c("切换账号"), ClickSwitch));
        ProblemFeedbackBtn = Sound2(new XButton(Find("setV/feedbackBtn"), C.c("问题反馈"), ShowFeedback));
        RedeemCodeBtn = Sound2(new XButton(Find("setV/redeemBtn"), C.c("兑换码"), ShowRedeem));
        // The credits button answers with its click, as its neighbours do, and opens nothing.
        DeveloperBtn = Sound2(new XButton(Find("setV/developerBtn"), C.c("开发人员")));
        _ = new XButton(Find("setV/privacyBtn"), C.c("隐私政策"), () => Platform.OpenLink(URLData.URL_Privacy));
        _ = new XButton(Find("setV/protocolBtn"), C.c("用户协议"), () => Platform.OpenLink(URLData.URL_Protocol));
        peopleG = Find("peopleG");

        ProblemFeedback = Find("form");
        InputText = new XInputField_UI(Find("form/input"));
        inputRect = InputText.rect;
        WordNumber = GetChild<Self_Txt_UI>("form/wordTxt");
        // Subscribed here, where the field is made, and not in ShowForm, which runs each time a
        // form opens and would add the handler again.
        InputText.TxtInputField.Changed += CountWords;
        // Made without a callback, since what it submits depends on the form; ShowForm sets that
        // each time.
        submitBtn = new XButton(Find("form/submitBtn"), C.c("提交"));
    }

    protected override void OnLive()
    {
        var sound = ProxiesAot.sound;
        musicSlider.SetData(sound.musicVolume, SoundProxy.FullVolume, 0, useWhole: true, isAutoShowNum: false);
        soundSlider.SetData(sound.soundVolume, SoundProxy.FullVolume, 0, useWhole: true, isAutoShowNum: false);
        sysSoundSlider.SetData(sound.sysSoundVolume, SoundProxy.FullVolume, 0, useWhole: true, isAutoShowNum: false);
        // The sliders are told not to write their own number, so the percentage has to be written
        // here once; later changes write it through the slider's callback.
        ShowVolume(musicSlider, sound.musicVolume);
        ShowVolume(soundSlider, sound.soundVolume);
        ShowVolume(sysSoundSlider, sound.sysSoundVolume);
        sound.SaveLocalData();
        // The callback is held back because this only displays the stored choice; running
        // ChangeFps here would store it again and reset the frame rate.
        fpsSetToggle.Select(Proxies.localData.IsUseHighFPS == 1, useCallBack: false);
        jianYingSetToggle.Select(Proxies.localData.IsFadeOtherRole == 1, useCallBack: false);
        SetVisible(true);

        var level = Proxies.player.vo.Level;
        // A button shows from its entry's level onward: with level 10 in the entry, a player of
        // level 9 does not see it and one of level 10 does. A button without an entry is left as
        // it was, and other ids are passed over.
        foreach (var entry in ProxiesAot.version.versionData.btnsw)
        {
            if (entry.btnid == RedeemButton)
                RedeemCodeBtn.SetActive(level >= entry.level);
            else if (entry.btnid == FeedbackButton)
                ProblemFeedbackBtn.SetActive(level >= entry.level);
        }

        // The window may have been left on the form, so each opening goes back to the settings.
        ShowSettings();
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Returns the button it was given, so that making it, setting its sound and keeping it fit in
    /// one expression.
    /// </summary>
    private static XButton Sound2(XButton button)
    {
        button.SetSoundClick2();
        return button;
    }

    private XSlider MakeSlider(string path, Action<float> apply)
    {
        // Declared before it is made because the callback refers to the slider itself. The
        // variable is filled only when the constructor returns, so the callback must not run
        // during construction.
        XSlider? slider = null;
        slider = new XSlider(Find(path), value =>
        {
            // The volume is applied before the save, so that what is stored is the new value and
            // not the one before it.
            apply(value);
            ShowVolume(slider!, value);
            ProxiesAot.sound.SaveLocalData();
        });
        slider.SetAllowMinTo0(true);
        return slider;
    }

    /// <summary>
    /// The cast cuts the fraction off rather than rounding: 49.9 shows as 49%.
    /// </summary>
    private static void ShowVolume(XSlider slider, float value) =>
        slider.SetText(((int)value).ToString(CultureInfo.InvariantCulture) + "%");

    private static void ChangeFps(bool on)
    {
        // Stored before SetFrame is called, as that call is handed no value of its own.
        Proxies.localData.IsUseHighFPS = on ? 1 : 0;
        Core.frameMgr.SetFrame();
    }

    private static void ChangeFade(bool on) => Proxies.localData.IsFadeOtherRole = on ? 1 : 0;

    private void ShowSettings()
    {
        SetTitle(C.c("设置"));
        setV.SetActive(true);
        ProblemFeedback.SetActive(false);
    }

    /// <summary>
    /// Prepares the shared form from scratch, since it may last have served the other purpose:
    /// everything that differs between code and report has to be set for both cases here. The
    /// counts flag stands for the report and governs the counter, the limit, the lines, the
    /// alignment and the margins.
    /// </summary>
    private void ShowForm(string title, string hint, float height, bool counts, Action submit)
    {
        SetTitle(title);
        setV.SetActive(false);
        ProblemFeedback.SetActive(true);
        WordNumber.Node.SetActive(counts);
        InputText.Clear();
        InputText.SetData("", hint);
        inputRect.SizeDelta = new Vector2(1000, height);

        // A report is a box of lines that stops where its counter reaches 0; a code is one line of any length.
        var field = InputText.TxtInputField;
        field.CharacterLimit = counts ? MaxWordNumber : 0;
        field.IsMultiLine = counts;
        var align = counts ? TextVerticalAlign.Top : TextVerticalAlign.Middle;
        field.Label!.VerticalAlign = align;
        // The hint takes the same alignment as the typed text, so that both start at the same
        // place; a field without a hint label is passed over.
        InputText.placeHolderTxt?.VerticalAlign = align;

        // Lines start a little below the box's edge, as on paper; one line keeps the field's own margin.
        var area = field.Label.Node.Parent!.Rect!;
        // The upper offset is negative and the lower one positive because both move the edge
        // inward: 16 each for a report, 4 each for a code. The values are set outright, not added,
        // so switching forms does not pile them up; X stays as it was.
        area.OffsetMax = new Vector2(area.OffsetMax.X, counts ? -BoxMargin : -LineMargin);
        area.OffsetMin = new Vector2(area.OffsetMin.X, counts ? BoxMargin : LineMargin);
        submitBtn.SetBtnCallBack(submit);
        submitBtn.SetSoundClick2();
        // Brings the counter to its starting value for the emptied field without relying on a
        // change event.
        CountWords("");
    }

    private void ShowRedeem() => ShowForm(C.c("兑换码"), C.c("请输入兑换码"), 150, counts: false, SubmitRedeem);

    private void ShowFeedback() =>
        ShowForm(C.c("问题反馈"), C.c("请输入您要反馈的问题……"), 450, counts: true, SubmitFeedback);

    /// <summary>
    /// Reads the length from the field and ignores the argument, which is there to fit the Changed
    /// event. Ten characters typed leave 140. For a code, which has no limit, the result may fall
    /// below 0, but the counter is hidden then.
    /// </summary>
    private void CountWords(string text) =>
        WordNumber.Text = string.Format(C.c("剩余{0}字"), MaxWordNumber - InputText.TxtInputField.Text.Length);

    private void SubmitRedeem()
    {
        var code = InputText.GetInputDes();
        if (code.Length == 0)
        {
            AlertUtil.ShowWarm(C.c("无效的兑换码"));
            return;
        }

        // Emptying the field is left to the callback, so the code stays readable until the proxy
        // calls it.
        Proxies.player.GetRedemptionCode(code, () => InputText.Clear());
    }

    /// <summary>Sends the report, and says whether it arrived; a report that did not keeps its text for another try.</summary>
    private void SubmitFeedback()
    {
        var text = InputText.GetInputDes();
        if (text.Length == 0)
        {
            AlertUtil.ShowWarm(C.c("未输入反馈内容"));
            return;
        }

        // Checked in addition to the disabled button, so the rule does not hang on the button's
        // state alone.
        if (sending)
            return;

        var vo = Proxies.player.vo;
        var report = new ProblemFeedbackPostData
        {
            role_name = vo.PlayerInfo.Name,
            role_id = vo.PlayerInfo.Roleid,
            username = Proxies.conf.username,
            server_id = Proxies.conf.serverid,
            vip_Level = vo.VipLevel,
            role_Level = vo.Level,
            plat = Proxies.plat.platVo.name,
            channel = [.. Proxies.plat.platVo.channel],
            content = text,
            description = "暂时为空",
        };
        // Both locks are set before the request is made, and Sent, which releases them, runs on
        // its completion.
        sending = true;
        submitBtn.SetDisable(true);
        WebRequest.Post(URLData.ProblemFeedback, report.ToForm()).Completed += Sent;

        void Sent(WebRequest request)
        {
            // Released first and for either outcome, so that a failed report can be submitted
            // again.
            sending = false;
            submitBtn.SetDisable(false);
            // Needs both no request error and a status from 200 to 299: 204 counts as arrived, 302
            // or 500 does not.
            if (request.Error is null && request.StatusCode is >= 200 and < 300)
            {
                AlertUtil.ShowHint(C.c("已受到您的反馈，请耐心等候。"));
                InputText.Clear();
                ProblemFeedback.SetActive(false);
            }
            else
            {
                AlertUtil.ShowWarm(C.c("反馈发送失败，请稍后再试"));
            }
        }
    }

    private static void ClickUnstuck() => AlertUI.Show(new AlertUIData(C.c("是否确认脱离卡死"))
    {
        isCenter = true,
        okAction = Unstick,
    });

    /// <summary>Puts a fleet that cannot reach the open water at the nearest door of its map, or city exit.</summary>
    private static void Unstick()
    {
        // Without loaded waters there is nothing to test the position against, so the action ends
        // without a message.
        if (NavMeshNode.instance is not { } waters)
            return;

        var map = MapData.GetCurrentMapData();
        var p = Proxies.map.PlayerPoint;
        // Only a fleet whose point CheckPosVaild rejects is moved; one that stands where it may
        // sail gets the warning, so this is no free transfer to a door.
        if (map is null || waters.CheckPosVaild(p))
        {
            AlertUtil.ShowWarm(C.c("当前无法脱离"));
            return;
        }

        // Door positions are flat, so their Y becomes the world's Z at height 0. A map without a
        // door list counts as having no doors.
        var candidates = (map.TransferList ?? []).Select(door => new Vector3(door.Transfer.X, 0, door.Transfer.Y)).ToList();
        if (map.Maptype != PublicSea)
            candidates.AddRange(MapData.GetCityByMapId(map.Id).Select(city => new Vector3(city.Leavepos.X, 0, city.Leavepos.Y)));

        // Starts at 2 to the power of 31, so that the first candidate nearer than that is taken.
        // The comparison is strict, so a tie keeps the earlier one: distances 40, 25, 25 choose
        // the second. Doors are listed first and therefore win a tie against city exits.
        var best = 2147483648d;
        Vector3? choice = null;
        foreach (var candidate in candidates)
        {
            var distance = Vector3.Distance(p, candidate);
            if (distance < best)
                (best, choice) = (distance, candidate);
        }

        // With no candidate the choice stays null and the fleet is left where it is.
        if (choice is { } place)
            Proxies.map.SetPlayerTransferLocation(place);
    }

    private static void ClickSwitch() => AlertUI.Show(new AlertUIData(C.c("是否确认切换账号？"))
    {
        isCenter = true,
        okAction = () =>
        {
            // The sound settings are saved before the logout begins.
            ProxiesAot.sound.SaveLocalData();
            Proxies.player.logout();
        },
    });

    private static void ClickQuit() => AlertUI.Show(new AlertUIData(C.c("是否确认退出游戏？"))
    {
        isCenter = true,
        okAction = () =>
        {
            // Saved before ExitGame is called, as nothing after that call can be counted on to
            // run.
            ProxiesAot.sound.SaveLocalData();
            Proxies.plat.ExitGame();
        },
    });
}
