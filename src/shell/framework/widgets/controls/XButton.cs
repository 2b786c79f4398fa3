namespace aot.framework.gui;

/// <summary>A button with its label, its click sound and an optional red dot.</summary>
public class XButton : UIElement
{
    /// <summary>Sets two lone Chinese characters apart, in hundredths of the font size.</summary>
    private const float PairSpacing = 40;

    public Button btn;

    /// <summary>The image on the button's own node. A button made of text alone has none.</summary>
    public Image btnImg;

    public Node? redGo;
    public Label? btnTxt;
    public Action? clickHandler;

    /// <summary>The sound of a click; empty for none.</summary>
    public string? soundType = SoundType.SFX_点击按钮1;

    /// <param name="t">The node with the button.</param>
    /// <param name="label">The text; null keeps that of the view.</param>
    /// <param name="action">What a click does.</param>
    /// <param name="txtT">The node of the label, if it is not the button's first child.</param>
    /// <param name="useSpacing">Whether a label of two characters is spaced out.</param>
    public XButton(Node t, string? label = null, Action? action = null, Node? txtT = null, bool useSpacing = false)
        : base(t)
    {
        clickHandler = action;
        btn = t.Require<Button>();
        btnImg = t.Get<Image>()!;

        txtT ??= t.ChildCount > 0 ? t.Child(0) : null;
        btnTxt = txtT?.Get<Label>();
        btnTxt?.CatchesPointer = false;

        btn.Clicked += OnClick;
        if (label is not null)
            SetBtnLabel(label, useSpacing);
    }

    public void SetBtnLabel(string label, bool useSpacing = false)
    {
        if (btnTxt is null)
            return;

        var isSpaced = useSpacing && label.Length == 2 && Config.plat.lang.main == LangType.chs;
        btnTxt.LetterSpacing = isSpaced ? PairSpacing : 0;
        btnTxt.Text = label;
    }

    public void UseRed(Node redT) => redGo = redT;

    public void ShowRed(bool isShow) => redGo?.SetActive(isShow);

    /// <summary>Takes away the action and every listener, so that clicks do nothing at all.</summary>
    public void Clear()
    {
        clickHandler = null;
        btn.ClearListeners();
    }

    /// <summary>Loads a picture for the button, which is transparent until it is there.</summary>
    public void SetBtnImg(string res) => AABUtils.ShowRes(btnImg, res);

    /// <summary>Loads a picture of a sheet for the button, which keeps its colour meanwhile.</summary>
    public void SetBtnImg(string root, string res) => AABUtils.ShowResNOClearColor(btnImg, root, res, false);

    /// <inheritdoc cref="SetBtnImg(string, string)"/>
    public void SetBtnImg((string Root, string Res) picture) => SetBtnImg(picture.Root, picture.Res);

    /// <summary>Switches the label and the red dot too: a dot that is to stay hidden must be hidden afterwards.</summary>
    public override void SetActive(bool bl)
    {
        base.SetActive(bl);
        btnTxt?.Node.SetActive(bl);
        redGo?.SetActive(bl);
    }

    public void SetBtnCallBack(Action? done) => clickHandler = done;

    public void SetDisable(bool isDisable) => btn.Interactable = !isDisable;

    public void SetSoundType(string? type) => soundType = type;

    public void SetSoundClick2() => soundType = SoundType.SFX_点击按钮2;

    public virtual void OnClick()
    {
        clickHandler?.Invoke();
        if (!string.IsNullOrEmpty(soundType))
            ProxiesAot.sound.ShowSysSound(soundType);
    }
}
