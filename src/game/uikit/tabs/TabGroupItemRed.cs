namespace framework;

/// <summary>A tab whose button has a red dot as its first child, with or without a count in it.</summary>
public class TabGroupItemRed : TabGroupItem
{
    private const int HighestCount = 99;

    public Node redImg = null!;
    public Self_Txt_UI? redTxt;

    /// <summary>The mark of a range of servers that has a new one.</summary>
    public Node? NewServer;

    public override void InitFace()
    {
        base.InitFace();
        redImg = btn.Node.Child(0);
        if (redImg.ChildCount > 0)
            redTxt = redImg.Child(0).Get<Self_Txt_UI>();

        redImg.SetActive(false);
        NewServer = btn.Node.Find("NewServer");
    }

    public virtual void SetRed(int num)
    {
        redImg.SetActive(num > 0);
        redTxt?.Text = Math.Min(num, HighestCount).ToString();
    }

    public bool GetRed() => redImg.IsActiveSelf;

    public void ShowNewServer() => NewServer?.SetActive(true);

    public void HideNewServer() => NewServer?.SetActive(false);
}
