namespace module.ani;

/// <summary>A row of the strip of gains and costs. It slides in from the left.</summary>
public sealed class PropAniChildItem(Node t) : UIElement(t)
{
    private const float StartX = -300;
    private const float SlideSeconds = 0.5f;

    private readonly Self_Txt_UI contentTxt = t.GetSelf_Txt_UIByChildIndex(0);
    private readonly Color getColor = ColorTransUtil.HtmlToColor(TextStyleUtil.White);
    private readonly Color lostColor = ColorTransUtil.HtmlToColor(TextStyleUtil.gray);
    private readonly float restingX = t.LocalPosition.X;

    public void SetData(PropItemData row, float delayShow)
    {
        SetActive(false);
        // The strip is dark: the names in it take their qualities' light shades.
        contentTxt.Text = QualityUtil.ForDarkGround(row.intro);
        contentTxt.Color = row.type == PropAniType.LOST ? lostColor : getColor;
        node.KillTweens();
        node.TweenLocalPosition(Axis.X, restingX, SlideSeconds).From(StartX).Delayed(delayShow).OnStart(OnStart);
    }

    public void OnStart() => SetActive(true);
}
