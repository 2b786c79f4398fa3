namespace module.main;

/// <summary>The plate of the sea boss: its name, power and health. The boss screens show it with a name and health alone.</summary>
public sealed class MapRoleTitleBossV(string bodyResName, Node host) : ViewPanel(bodyResName, host)
{
    private const int HealthDecimals = 2;

    private XBarGroup barG = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;

    /// <summary>The parchment that the red power stands on; it shows with the power.</summary>
    private Node powerInset = null!;
    private int curHpRate = -1;

    public void ShowPower(ulong power)
    {
        powerTxt.SetPower(power, useColor: true);
        ShowsPower(true);
    }

    /// <summary>Sets the bar to a health in ten-thousandths, if it has changed.</summary>
    public void ChangeHp(int hpPercent)
    {
        if (hpPercent == curHpRate)
            return;

        curHpRate = hpPercent;
        barG.SetDataPercent(hpPercent, HealthDecimals);
    }

    protected override void InitFace()
    {
        barG = new XBarGroup(Find("barG")!);
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("powerTxt");
        powerInset = Find("powerInset")!;
    }

    private void ShowsPower(bool shows)
    {
        powerTxt.Node.SetActive(shows);
        powerInset.SetActive(shows);
    }

    protected override void OnLive()
    {
        curHpRate = -1;
        switch (Data)
        {
            case (string name, int health):
                nameTxt.Text = RichText.Literal(name);
                ShowsPower(false);
                ChangeHp(health);
                break;
            case Down.SceneUserInfo user:
                nameTxt.Text = RichText.Literal(user.Name);
                ChangeHp(user.HpPercent);
                ShowPower(user.Power);
                break;
            default:
                ChangeHp(WireShare.Whole);
                break;
        }
    }
}
