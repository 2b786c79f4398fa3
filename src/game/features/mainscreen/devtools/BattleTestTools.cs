using System.Globalization;
using module.map;

namespace module.main;

/// <summary>
/// A developer's launcher of fights: a test fight between two fleets by id, the skill test scene, the replay's speed
/// and the map camera's zoom speed. The game never opens it.
/// </summary>
public sealed class BattleTestTools : ScenePanel
{
    public const string ViewName = "BattleTestToolsUI";
    public const string CameraRoot = "controlCenter";
    public const float MostZoomSpeed = 50;

    public BattleTestToolsData data = null!;
    public Self_InpuFieldTxt PlayerId = null!;
    public Self_InpuFieldTxt EnemyId = null!;
    public Self_InpuFieldTxt FFNumber = null!;

    private Slider zoomSlider = null!;
    private Self_InpuFieldTxt zoomInput = null!;

    public static void Show(BattleTestToolsData data)
    {
        data.resName = ViewName;
        InitPanel<BattleTestTools>(data);
    }

    /// <summary>Reads a number as the tools do; null for anything else, or for a number that is not finite.</summary>
    public static float? ParseNumber(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    protected override void InitData(PanelData panelData) => data = (BattleTestToolsData)panelData;

    protected override void InitFace()
    {
        PlayerId = GetChild<Self_InpuFieldTxt>("bg/BattleBG/PlayerTeam");
        EnemyId = GetChild<Self_InpuFieldTxt>("bg/BattleBG/EnemyTeam");
        FFNumber = GetChild<Self_InpuFieldTxt>("bg/BattleBG/FFNumber");
        zoomSlider = GetChild<Slider>("bg/BattleBG/Slider");
        zoomInput = zoomSlider.Node.GetInChildren<Self_InpuFieldTxt>(includeInactive: true)
            ?? throw new InvalidOperationException("The zoom slider has no text input.");
        _ = new XButton(Find("bg/BattleBG/BattleBtn"), C.c("开始战斗"), ClickBattle);
        _ = new XButton(Find("bg/SkillBG/SkillBtn"), C.c("特技测试"), ClickSkill);
        FFNumber.EditEnded += SetSpeed;
        zoomSlider.Max = MostZoomSpeed;
        zoomSlider.Min = 0;
        zoomSlider.Changed += SlideZoom;
        zoomInput.EditEnded += TypeZoom;
    }

    protected override void OnLive()
    {
        // Both start at what is in force now, which a fight or another tool may have changed since.
        FFNumber.SetTextSilently(Format(1 / Proxies.battle.UITimeScale));
        var zoom = ZoomControl?.zoomSpeed ?? MainCameraControl.DefaultZoomSpeed;
        zoomSlider.SetSilently(zoom);
        zoomInput.SetTextSilently(Format(zoom));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The map camera, while the map is shown.</summary>
    private static MainCameraControl? ZoomControl => Node.FindActive(CameraRoot)?.Get<MainCameraControl>();

    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private void ClickBattle() => Proxies.battle.GetPKData(PlayerId.Text.Trim(), EnemyId.Text.Trim());

    private static void ClickSkill()
    {
        Panel.Clear();
        ScenePanel.Clear();
        Proxies.scene.GoScene(SceneType.特技测试界面, true);
    }

    private void SetSpeed(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        // The speed becomes the reciprocal of every interval: nought or less would stop or reverse the replay.
        var speed = ParseNumber(text);
        if (speed is not > 0)
        {
            AlertUtil.ShowHint(C.c("请输入大于0的数字"));
            FFNumber.SetTextSilently(Format(1 / Proxies.battle.UITimeScale));
            return;
        }

        Proxies.battle.UITimeScale = speed.Value;
    }

    private void SlideZoom(float value)
    {
        zoomInput.SetTextSilently(Format(value));
        if (ZoomControl is { } control)
            control.zoomSpeed = value;
    }

    private void TypeZoom(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        if (ParseNumber(text) is not { } value)
        {
            AlertUtil.ShowHint(C.c("请输入数字"));
            zoomInput.SetTextSilently(Format(zoomSlider.Value));
            return;
        }

        zoomSlider.SetSilently(value);
        if (ZoomControl is { } control)
            control.zoomSpeed = value;
    }
}

public sealed class BattleTestToolsData : PanelData;
