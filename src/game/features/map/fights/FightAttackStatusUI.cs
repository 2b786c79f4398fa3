using System.Globalization;

namespace module.map;

/// <summary>
/// The fight state over the map while a fight at sea is fought out: who fights whom, with fading dots and the sound of
/// the fight, until the fight's end has been shown.
/// </summary>
public sealed class FightAttackStatusUI : Panel
{
    public const string FightAttackStatusUIRes = "FightAttackStatusUI";

    private const float DotsGap = 4;

    private FightAttackStatusUIData? data;
    private Self_Txt_UI statusTxt = null!;
    private Self_Txt_UI pointTxt = null!;
    private Delay delay = null!;
    private bool isClosing;

    public static void Show(FightAttackStatusUIData data)
    {
        data.resName = FightAttackStatusUIRes;
        data.LayerDistance = LayerDistance.Lv1;
        InitPanel<FightAttackStatusUI>(data);
    }

    /// <summary>The text of the state: who attacks whom, with the other side's name in {0}.</summary>
    public static string StatusText(int isAttackTo, int foo) => (isAttackTo == 1, foo != 0) switch
    {
        (true, true) => C.c("您正在攻击{0}"),
        (true, false) => C.c("您正在攻击玩家{0}"),
        (false, true) => C.c("您正在被{0}攻击"),
        _ => C.c("您正在被玩家{0}攻击"),
    };

    protected override void InitData(PanelData panelData) => data = panelData as FightAttackStatusUIData;

    protected override void InitFace()
    {
        statusTxt = GetChild<Self_Txt_UI>("bg/txt");
        pointTxt = GetChild<Self_Txt_UI>("bg/txt/point");
        delay = new Delay(Node);
    }

    protected override void OnLive()
    {
        if (data is null)
        {
            Close();
            return;
        }

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_公海战斗, isLoop: true);
        var name = TextStyleUtil.SetColor(RichText.Literal(data.targetName), TextStyleUtil.Yellow);
        statusTxt.Text = string.Format(CultureInfo.InvariantCulture, StatusText(data.isAttackTo, data.foo), name);
        pointTxt.SetTxtAni("......", TxtAniType.alpha);

        // The dots follow the centred text, however long the name.
        var at = pointTxt.Node.LocalPosition;
        var textWidth = statusTxt.Node.Require<Label>().PreferredWidth;
        pointTxt.Node.LocalPosition = new Vector3((textWidth / 2) + DotsGap, at.Y, at.Z);

        // A fight whose end is long past closes at once, and the pop-up must not then be made visible.
        isClosing = false;
        delay.ClearTimeOut();
        delay.SetTimeOut(CloseByTime, data.endTimeMs / 1000f);
        if (!isClosing)
            SetVisible(true);
    }

    protected override void OnDead()
    {
        delay.ClearTimeOut();
        SetVisible(false);
        if (data?.awardVo is { } award)
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });

        ProxiesAot.sound.StopSysSound(SoundType.SFX_公海战斗);
    }

    private void CloseByTime()
    {
        isClosing = true;
        Close();
    }
}
