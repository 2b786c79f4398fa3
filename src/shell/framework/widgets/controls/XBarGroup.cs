using System.Globalization;

namespace aot.framework.gui;

/// <summary>A progress bar whose width shows the fill, with an optional text and a second bar behind it.</summary>
public class XBarGroup : UIElement
{
    private const int WholeInTenThousandths = 10000;

    public Self_Txt_UI? txt;

    /// <summary>The rectangle whose width is the fill. Its first child has the picture.</summary>
    public NodeRect barRect;

    public NodeRect? barRectBottom;
    public Self_Image barImage = null!;
    public Self_Image? barBottomImg;

    /// <summary>The width of a full bar.</summary>
    public float maxBarW;

    public XBarGroup(Node barBg, Node tBarRect, Node? txtT, Node? barBottom = null)
        : base(barBg)
    {
        txt = txtT?.Get<Self_Txt_UI>();
        barRect = tBarRect.Rect;
        Init(barBottom);
    }

    /// <summary>A bar over a node with the child "barRect", and perhaps "barTxt" and "barBottomRect".</summary>
    public XBarGroup(Node barBg)
        : this(
            barBg,
            barBg.Find("barRect") ?? throw new InvalidOperationException($"{barBg.Path} has no \"barRect\"."),
            barBg.Find("barTxt"),
            barBg.Find("barBottomRect"))
    {
    }

    /// <summary>Takes the bar's present width as that of a full bar.</summary>
    public void Init(Node? barBottom)
    {
        barImage = barRect.Node.Child(0).Require<Self_Image>();
        maxBarW = barRect.Width;
        if (barBottom is null)
            return;

        barRectBottom = barBottom.Rect;
        barBottomImg = barBottom.Child(0).Get<Self_Image>();
    }

    /// <summary>The share that a count is of a total, which may pass 1, and the width for it, which stops at full.</summary>
    public (float Rate, float Width) GetRateAndWidth(long curNum, long totalNum)
    {
        var rate = curNum > 0 ? (float)curNum / totalNum : 0;
        return (rate, WidthAt(rate));
    }

    /// <param name="curNum">The count.</param>
    /// <param name="totalNum">The count of a full bar.</param>
    /// <param name="PercentNum">The decimals of a percentage; 0 shows "count/total" instead.</param>
    /// <param name="isShowTxt">Whether the text is written.</param>
    /// <param name="baseStr">A text with "{0}" for the figure.</param>
    public void SetData(long curNum, long totalNum, int PercentNum = 0, bool isShowTxt = true, string? baseStr = "")
    {
        SetWidth(barRect, GetRateAndWidth(curNum, totalNum).Width);
        if (!isShowTxt)
            return;

        var figure = PercentNum < 1
            ? NumberUtils.GetSimpleNumPro(curNum) + "/" + NumberUtils.GetSimpleNumPro(totalNum)
            : Percentage(curNum, totalNum, PercentNum);
        ShowFigure(figure, baseStr);
    }

    /// <summary>As <see cref="SetData"/> for a share in ten-thousandths, always written as a percentage.</summary>
    public void SetDataPercent(long processNum, int PercentNum = 0, bool isShowTxt = true, string? baseStr = "")
    {
        SetWidth(barRect, GetRateAndWidth(processNum, WholeInTenThousandths).Width);
        if (isShowTxt)
            ShowFigure(Percentage(processNum, WholeInTenThousandths, Math.Max(0, PercentNum)), baseStr);
    }

    public void SetBarRectPercent(float rate) => SetWidth(barRect, WidthAt(rate));

    /// <summary>Gives the whole bar another length.</summary>
    public void SetBarMaxRateX(float x)
    {
        maxBarW = x;
        SetWidth(rect, x);
        SetWidth(barImage.Node.Rect, x);
        barBottomImg?.Node.Rect.Size = new Vector2(x, barImage.Node.Rect.Height);
    }

    public void SetTxt(string des) => txt?.Text = des;

    /// <summary>Fills the second bar and shows it.</summary>
    public void SetBarBottom(long curNum, long totalNum)
    {
        barRectBottom?.Size = new Vector2(GetRateAndWidth(curNum, totalNum).Width, barRect.Height);
        ShowBarBottom(true);
    }

    public void ShowBarBottom(bool bl) => barRectBottom?.Node.SetActive(bl);

    public void SetBarSprite(Sprite? sprite) => barImage.Sprite = sprite;

    public void SetBarBottomSprite(Sprite? sprite) => barBottomImg?.Sprite = sprite;

    public void SetBarColor(Color color) => barImage.Color = color;

    /// <summary>Jumps to one fill, then moves evenly to another in real time.</summary>
    public void SetBarWToTargetWAni(
        float rate1, float rate2, float time, float delay = 0, Action? updateCall = null, Action? aniDone = null)
    {
        StopBarAni();
        SetBarRectPercent(rate1);
        Tween.To(() => barRect.Width, width => SetWidth(barRect, width), WidthAt(rate2), time)
            .For(barRect.Node)
            .Delayed(delay)
            .Eased(Ease.Linear)
            .InRealTime()
            .OnUpdate(updateCall)
            .OnComplete(aniDone);
    }

    /// <summary>Stops the fill where it stands, without the call for its end.</summary>
    public void StopBarAni() => barRect.Node.KillTweens();

    public override void SetActive(bool bl)
    {
        base.SetActive(bl);
        txt?.Node.SetActive(bl);
    }

    private static void SetWidth(NodeRect target, float width) => target.Size = target.Size with { X = width };

    /// <summary>Cut, never rounded up. In decimal arithmetic, since binary fractions would cut 29% to 28%.</summary>
    private static string Percentage(long count, long total, int decimals)
    {
        if (count <= 0)
            return "0%";

        if (total == 0)
            return "∞%";

        var percent = decimal.Round(100m * count / total, decimals, MidpointRounding.ToZero);
        return ((double)percent).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private float WidthAt(float rate) => MathF.Min(rate, 1) * maxBarW;

    private void ShowFigure(string figure, string? baseStr) =>
        SetTxt(string.IsNullOrEmpty(baseStr) ? figure : string.Format(baseStr, figure));
}
