namespace module.ui;

/// <summary>
/// A list cell of a value before and after a change, with an arrow between them. Without an after text the before
/// text stands alone in the middle.
/// </summary>
public class DesArrowToDesItem : UIGroupItem
{
    private Self_Txt_UI des1 = null!;
    private Self_Txt_UI des2 = null!;
    private bool isDes1Link;
    private bool isDes2Link;

    /// <summary>Where the before text stands beside the after text: its position, mirrored.</summary>
    private Vector3 des1LocalPos;

    private TextAlign des1DefaultOptions;

    public override void InitFace()
    {
        var texts = transformList[1];
        des1 = texts.GetSelf_Txt_UIByChildIndex(0);
        des2 = texts.GetSelf_Txt_UIByChildIndex(1);
        var after = des2.Node.LocalPosition;
        des1LocalPos = after with { X = -after.X };
        des1DefaultOptions = des2.Align == TextAlign.Center ? TextAlign.Center : TextAlign.Right;
        if (callList is [var first, .. var rest])
        {
            isDes1Link = true;
            Clickable(des1, () => first?.Invoke(this));
            if (rest is [var second, ..])
            {
                isDes2Link = true;
                Clickable(des2, () => second?.Invoke(this));
            }
        }
    }

    /// <param name="p">The before and after texts, or nothing for two empty ones.</param>
    public override void Show(object p)
    {
        data = p;
        var (before, after) = p is ValueTuple<string, string?> pair ? pair : ("", null);
        des1.Text = before;
        des2.Text = after ?? "";
        SetCenter(string.IsNullOrEmpty(after));
    }

    public void SetCenter(bool isCenter)
    {
        if (isCenter)
        {
            des1.Node.LocalPosition = des1LocalPos with { X = 0 };
            des1.Align = TextAlign.Center;
        }
        else
        {
            des1.Node.LocalPosition = des1LocalPos;
            des1.Align = des1DefaultOptions;
        }

        transformList[0].SetActive(!isCenter);
    }

    /// <summary>Links inside the texts report their index.</summary>
    public void UseLink(Action<int>? linkCall1, Action<int>? linkCall2)
    {
        des1.UseLink(linkCall1);
        des2.UseLink(linkCall2);
    }

    public bool IsLinked => isDes1Link || isDes2Link;

    private static void Clickable(Self_Txt_UI label, Action click)
    {
        label.CatchesPointer = true;
        (label.Node.Get<Button>() ?? label.Node.Add<Self_Button>()).Clicked += click;
    }
}
