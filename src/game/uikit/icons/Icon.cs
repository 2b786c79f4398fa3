namespace module.ui;

/// <summary>Anything that can be owned, as a picture on the frame of its quality with a count and marks.</summary>
public partial class Icon : UIElement
{
    /// <summary>The picture of a slot that adds more slots.</summary>
    public const string BoxAddImg = "盒子加号";

    private const string FrameName = "bg";
    private const string FaceName = "face";

    /// <summary>The source that was shown last.</summary>
    public object? data;

    public IconConfigData iconConfig;
    public Action<Icon>? onClick;
    public Node? bottomEffect;
    public Self_Image bgImg;
    public Self_Image faceImg;

    /// <summary>The parent of the marks. An icon without it carries none.</summary>
    public Node? topEffect;

    public Self_Txt_UI? numTxt;

    public Icon(Node bgImgT, Node faceImgT, Node? numT = null, Node? bottomT = null, Node? topT = null)
        : base(bgImgT)
    {
        bgImg = bgImgT.Require<Self_Image>();
        faceImg = faceImgT.Require<Self_Image>();
        faceImg.CatchesPointer = false;
        numTxt = numT?.Require<Self_Txt_UI>();
        bottomEffect = bottomT;
        topEffect = topT;

        // A node is named after the picture it was asked for. A copy has that name even if the picture never reached it.
        bgImgT.Name = FrameName;
        faceImgT.Name = FaceName;
        AdoptMarks();
    }

    /// <summary>An icon over the piece "icon". In a copy of a filled one, frame and face are known by their places.</summary>
    public Icon(Node t)
        : this(
            t.Find(FrameName) ?? t.Child(1),
            t.Find(FaceName) ?? t.Child(2),
            t.Find("numTxt"),
            t.Find("bottomEffect"),
            t.Find("topEffect"))
    {
    }

    /// <summary>An icon over its bottom effect, frame, face, top effect and count label, in that order.</summary>
    public Icon(Node[] nodes)
        : this(nodes[1], nodes[2], nodes[4], nodes[0], nodes[3])
    {
    }

    /// <summary>Gives the icon a click.</summary>
    public Action<Icon>? OnClick
    {
        set
        {
            onClick = value;
            UseClick();
        }
    }

    public override void UseClick()
    {
        bgImg.CatchesPointer = true;
        base.UseClick();
    }

    public override void OnClickHandler() => onClick?.Invoke(this);

    public override void SetActive(bool bl)
    {
        base.SetActive(bl);
        bottomEffect?.SetActive(bl);
        faceImg.Node.SetActive(bl);
        numTxt?.Node.SetActive(bl);
        topEffect?.SetActive(bl);
    }

    public override void Show() => SetActive(true);

    public override void Close() => SetActive(false);

    /// <summary>Lets a click open the pop-up that tells what the thing is.</summary>
    public virtual void UseTip() => OnClick = icon =>
    {
        IconUtil.ToShowInfo(icon.data);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    };

    public virtual void TipsDisenable() => bgImg.CatchesPointer = false;

    /// <summary>Shows any source that <see cref="IconUtil"/> knows. Any other hides the icon.</summary>
    public void ShowData(object? data)
    {
        Take(data);
        SetQuality(iconConfig.q);
        SetFace(iconConfig.res);
        ShowRest(withMarks: true);
    }

    /// <summary>Shows a source on the frame that the view has, and without marks.</summary>
    public void ShowData2(object? data)
    {
        Take(data);
        node.SetActive(true);
        SetFace(iconConfig.res);
        ShowRest(withMarks: false);
    }

    /// <summary>Shows a source whose picture is loaded by its address.</summary>
    public void ShowData3(object? data)
    {
        Take(data);
        SetQuality(iconConfig.q);
        if (faceImg.Color.A <= 0)
            faceImg.Color = Color.White;

        AABLoaderTest._ins.LoadSprite(faceImg, iconConfig.res ?? AABUtils.UNKOWN);

        // The node no longer holds the picture that it may be named after.
        faceImg.Node.Name = FaceName;
        faceImg.Node.SetActive(true);
        ShowRest(withMarks: true);
    }

    public void SetQuality(int q)
    {
        AABUtils.ShowResReName(bgImg, UIResData.QualityAltas, QualityUtil.GetQualityRes(q));
        node.SetActive(true);
    }

    public void SetFace(string? res)
    {
        faceImg.ShowFace(res);
        faceImg.Node.SetActive(true);
    }

    public void SetNum(string text)
    {
        numTxt?.Text = text;
        numTxt?.Node.SetActive(true);
    }

    public void SetGray(bool bl)
    {
        bgImg.UseGray(bl);
        faceImg.UseGray(bl);
    }

    /// <summary>The look of a slot that waits for something to be put in.</summary>
    public void SetAddFace() => ShowEmpty(QualityUtil.GetAddImgId());

    /// <summary>Forgets the source and stays as an empty white frame.</summary>
    public void Clear()
    {
        data = null;
        ShowEmpty(QualityType.Q1_White);
    }

    private void Take(object? source)
    {
        data = source;
        iconConfig = IconUtil.GetIconConfig(source);
        HideMarks();
    }

    private void ShowRest(bool withMarks)
    {
        SetNum(iconConfig.num < 0 ? "" : iconConfig.num.ToString());
        ShowMarks();
        topEffect?.SetActive(withMarks);
        bottomEffect?.SetActive(true);
        if (!iconConfig.IsVaild())
            SetActive(false);
    }

    private void ShowEmpty(int quality)
    {
        HideMarks();
        SetQuality(quality);
        faceImg.Node.SetActive(false);
        SetNum("");
    }
}
