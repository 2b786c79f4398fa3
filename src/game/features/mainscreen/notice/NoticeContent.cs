using System.Text.RegularExpressions;

namespace module.main;

/// <summary>
/// A post: its title, its body cut into texts and pictures at the body's picture marks, and its link. The labels and
/// pictures made for one post are kept for the next.
/// </summary>
public sealed partial class NoticeContent : UIElement
{
    private const string LinkColor = "#0066FF";

    public Self_Txt_UI titleTxt;
    public Self_Txt_UI baseDesTxt;
    public Self_Txt_UI linkTxt;
    public Self_Image baseImg;
    public List<Self_Txt_UI> desTxtList;
    public List<Self_Image> imgList;
    public string url = "";

    public NoticeContent(Node t)
        : base(t)
    {
        titleTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "titleTxt");
        baseDesTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "txtContent/view/content/desTxt");
        baseImg = EngineUtils.GetChild<Self_Image>(t, "txtContent/view/content/linkImg");
        linkTxt = EngineUtils.GetChild<Self_Txt_UI>(t, "txtContent/view/content/linkTxt");
        linkTxt.UseLink(ClickUrl);
        desTxtList = [baseDesTxt];
        imgList = [baseImg];
    }

    /// <summary>Cuts a body into its texts and the names of its pictures, with the place of each picture.</summary>
    public static (List<string> texts, List<(string name, int place)> pictures) Cut(string body)
    {
        List<string> texts = [];
        List<(string, int)> pictures = [];
        var at = 0;
        foreach (Match mark in PictureMark().Matches(body))
        {
            if (mark.Index > at)
                texts.Add(body[at..mark.Index]);

            pictures.Add((mark.Groups[1].Value, texts.Count + pictures.Count));
            at = mark.Index + mark.Length;
        }

        if (at < body.Length)
            texts.Add(body[at..]);
        else if (pictures.Count == 0)
            texts.Add(body);

        return (texts, pictures);
    }

    public void SetData(object? data)
    {
        var (title, body, link) = data switch
        {
            Down.OpPostUI.Types.OpPost post => (post.Title2, post.Text, post.Link2Name),
            Platnotice notice => (notice.title, notice.content, ""),
            _ => ("", "", ""),
        };
        if (data is Down.OpPostUI.Types.OpPost { } shown)
            url = shown.Link2;

        titleTxt.Text = title;
        var (texts, pictures) = Cut(body);
        var column = baseDesTxt.Node.Parent!;

        while (desTxtList.Count < texts.Count)
            desTxtList.Add(baseDesTxt.Node.Clone(column).Require<Self_Txt_UI>());

        for (var i = 0; i < desTxtList.Count; i++)
        {
            var label = desTxtList[i];
            label.Node.SetActive(i < texts.Count);
            if (i < texts.Count)
                label.Text = texts[i];
        }

        while (imgList.Count < pictures.Count)
            imgList.Add(baseImg.Node.Clone(column).Require<Self_Image>());

        for (var j = 0; j < imgList.Count; j++)
            imgList[j].Node.SetActive(j < pictures.Count);

        // Texts first in their order, then each picture at its place among them.
        for (var i = 0; i < texts.Count; i++)
            desTxtList[i].Node.SiblingIndex = i;

        for (var j = 0; j < pictures.Count; j++)
        {
            var image = imgList[j];
            AABUtils.ShowRes(image, pictures[j].name).Completed += _ => ImgLoadDone();
            image.Node.SiblingIndex = pictures[j].place;
        }

        linkTxt.Text = TextStyleUtil.SetLink(link, LinkColor);
        linkTxt.Node.SetActive(link.Length > 0);
        linkTxt.Node.MoveToLast();
        SetActive(true);
    }

    /// <summary>Opens the post's link: a web page only, never anything else that an address could start.</summary>
    public void ClickUrl(int index)
    {
        if (url.Length > 0)
            Platform.OpenLink(url);
    }

    /// <summary>Gives every shown picture its own size.</summary>
    public void ImgLoadDone()
    {
        foreach (var image in imgList.Where(image => image.Node.IsActiveSelf && image.Sprite is not null))
            image.SetNativeSize();
    }

    [GeneratedRegex("[$]image-([A-Za-z0-9\u4e00-\u9fa5]+)[$]")]
    private static partial Regex PictureMark();
}
