namespace framework;

/// <summary>A tab with a red dot and two labels, the children of its second node. It shows a pair of texts.</summary>
public class TabGroupItemRedTwoTxt : TabGroupItem
{
    public Node redImg = null!;
    public Self_Txt_UI txt2 = null!;

    public override void InitFace()
    {
        base.InitFace();
        redImg = btn.Node.Child(0);
        redImg.SetActive(false);
    }

    public override void Show(object p)
    {
        data = p;
        var (first, second) = p is ValueTuple<string, string> pair ? pair : ("", "");
        textPro?.Text = first;
        txt2.Text = second;
    }

    public override void InitTxt()
    {
        textPro = transformList[1].Child(0).Require<Self_Txt_UI>();
        txt2 = transformList[1].Child(1).Require<Self_Txt_UI>();
    }

    public override void Select(bool selected)
    {
        base.Select(selected);
        LookOfLabel(selected).ShowOn(txt2);
    }

    public void SetRed(int num) => redImg.SetActive(num > 0);
}
