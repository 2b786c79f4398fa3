namespace module.battle;

/// <summary>The rank race's part of the victory window: the rank before, the places won, and the new rank.</summary>
public sealed class BattleVictoryUIPVPV : UIElement
{
    public Self_Txt_UI curRank;
    public Self_Txt_UI upRank;
    public Timeline ani;
    public int newRank;

    public BattleVictoryUIPVPV(Node t)
        : base(t)
    {
        curRank = GetChild<Self_Txt_UI>("rankTxt");
        upRank = GetChild<Self_Txt_UI>("rankTxt/arrow/upTxt");
        var aniNode = t.Need("ani");
        ani = aniNode.Require<Timeline>();
        aniNode.Need("receiver").Require<SignalReceiver>().Reactions[0].Raised += ShowNewRank;
    }

    /// <param name="note">param1 the rank before, param2 the rank after.</param>
    public void Show(BattleTempData note)
    {
        var rise = note.param1 - note.param2;
        if (rise < 1)
        {
            SetActive(false);
            return;
        }

        newRank = (int)note.param2;
        curRank.Text = C.c("当前排名：") + note.param1;
        upRank.Text = rise.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetActive(true);
        ani.Restart();
    }

    private void ShowNewRank() =>
        curRank.Text = C.c("当前排名：" + TextStyleUtil.SetColor(newRank.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyleUtil.Green_Light)) ?? "";
}
