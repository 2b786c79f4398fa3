namespace module.battle;

/// <summary>The sea boss's part of the victory window: the damage dealt, and a word for the last blow.</summary>
public sealed class BattleVictoryUIPublicSeaBossV : UIElement
{
    public Self_Txt_UI desTxt1;
    public Self_Txt_UI desTxt2;

    public BattleVictoryUIPublicSeaBossV(Node t)
        : base(t)
    {
        desTxt1 = GetChild<Self_Txt_UI>("desTxt1");
        desTxt2 = GetChild<Self_Txt_UI>("desTxt2");
    }

    /// <param name="note">param1 the damage dealt, param2 1 or more for the last blow.</param>
    public void Show(BattleTempData note)
    {
        SetActive(true);
        desTxt1.Text = C.c("本次输出：") + NumberUtils.GetSimpleNumPro(note.param1);
        desTxt2.Text = note.param2 >= 1 ? C.c("恭喜！您对首领进行了最后一击！") ?? "" : "";
    }
}
