namespace module.ui;

/// <summary>A confirmation that the player can turn off for the rest of the run.</summary>
public class AlertForSwitch : AlertUI
{
    private AlertForSwitchData? switchdata;
    private Self_Toggle xToggle = null!;

    /// <summary>Asks, or acts at once when this kind of question has been turned off.</summary>
    public static void Show(AlertForSwitchData data)
    {
        if (GameTempData.GetTempSwitch(data.type))
        {
            data.okAction?.Invoke();
            return;
        }

        data.SetData(nameof(AlertForSwitch), LayerDistance.提示弹窗弹窗);
        InitPanel<AlertForSwitch>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData)
    {
        base.InitData(panelData);
        switchdata = panelData as AlertForSwitchData;
    }

    protected override void InitFace()
    {
        base.InitFace();
        xToggle = GetChild<Self_Toggle>("xtoggle");
        xToggle.SetData(C.c("本次登录不再提示"));
        xToggle.AddValueChangeAction(OnValueChange);
    }

    protected override void OnLive()
    {
        base.OnLive();
        xToggle.Select(switchdata is not null && GameTempData.GetTempSwitch(switchdata.type));
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The tick counts at once, whichever button closes the alert.</summary>
    private void OnValueChange(bool isOn)
    {
        if (switchdata is not null)
            GameTempData.SetTempSwitch(switchdata.type, isOn);
    }
}
