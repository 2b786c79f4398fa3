namespace aot.framework.gui;

/// <summary>The label of the game's views: links, power numbers, fitting to the text and a looping reveal.</summary>
public class Self_Txt_UI : Label
{
    /// <summary>Reports clicks on the text's links by their number, counted from 0.</summary>
    public void UseLink(Action<int>? clickLink)
    {
        CatchesPointer = true;
        Node.GetOrAdd<LinkOpener>().SetCallBack(clickLink);
    }

    /// <summary>The preferred width, after all pending layout is done.</summary>
    public float GetUpdatePreferredWidth()
    {
        Layout.Settle();
        return PreferredWidth;
    }

    /// <summary>The preferred height, after all pending layout is done.</summary>
    public float GetUpdatePreferredHeight()
    {
        Layout.Settle();
        return PreferredHeight;
    }

    public void RefreshPreSize() => Node.Rect.Size = new Vector2(PreferredWidth, PreferredHeight);

    public void RefreshPreSizeW() => Node.Rect.Size = Node.Rect.Size with { X = PreferredWidth };

    public void RefreshPreSizeH() => Node.Rect.Size = Node.Rect.Size with { Y = PreferredHeight };

    /// <summary>Shows a number in its short form, in place of the "{0}" of a text if one is given.</summary>
    public void SetPower(ulong power, string? baseStr = "", bool useColor = true)
    {
        var text = NumberUtils.GetSimpleNumPro(long.CreateSaturating(power));
        if (useColor)
            text = TextStyleUtil.SetColor(text, TextStyleUtil.Red_Light);

        Text = string.IsNullOrEmpty(baseStr) ? text : string.Format(baseStr, text);
    }

    /// <inheritdoc cref="SetPower(ulong, string, bool)"/>
    public void SetPower((ulong Power, string? BaseStr) shown, bool useColor = true) =>
        SetPower(shown.Power, shown.BaseStr, useColor);

    public void SetNormalPower(ulong power, bool useColor = true) => SetPower(power, C.c("战力：{0}"), useColor);

    public void SetTradePower(ulong power, bool useColor = true) => SetPower(power, C.c("贸易能力：{0}"), useColor);

    public void SetTxtAni(string des, TxtAniType type = TxtAniType.alpha) => Node.GetOrAdd<TxtAni>().ShowAni(des, type);

    /// <summary>Stops the animation and leaves the text as it was last drawn.</summary>
    public void StopAni() => Node.GetOrAdd<TxtAni>().StopAni();
}
