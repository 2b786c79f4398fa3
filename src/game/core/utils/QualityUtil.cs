namespace managers;

/// <summary>How each quality looks: its colour, its name and its pictures.</summary>
public static class QualityUtil
{
    /// <summary>The "quality" of the empty frame in a slot that waits to be filled.</summary>
    private const int AddSlot = 99;

    private static readonly Look Unknown = new("#FFFFFF", "#6b4334", "", "道具框-白", "卡牌-白", "卡牌品质宝石-白", "收藏品灰底", "收藏品名牌灰");

    private static readonly Dictionary<int, Look> Looks = new()
    {
        [QualityType.Q1_White] = new("#8b8580", "#56524f", "白色", "道具框-白", "卡牌-白", "卡牌品质宝石-白", "收藏品绿底", "收藏品名牌绿"),
        [QualityType.Q2_Green] = new("#2b8f36", "#1c5f24", "绿色", "道具框-绿", "卡牌-绿", "卡牌品质宝石-绿", "收藏品绿底", "收藏品名牌绿"),
        [QualityType.Q3_Blue] = new("#1ca6ed", "#0e577d", "蓝色", "道具框-蓝", "卡牌-蓝", "卡牌品质宝石-蓝", "收藏品蓝底", "收藏品名牌蓝"),
        [QualityType.Q4_Purple] = new("#b737ed", "#7e25a3", "紫色", "道具框-紫", "卡牌-紫", "卡牌品质宝石-紫", "收藏品紫底", "收藏品名牌紫"),
        [QualityType.Q5_Orange] = new("#ff7326", "#873c14", "橙色", "道具框-橙", "卡牌-橙", "卡牌品质宝石-橙", "收藏品橙底", "收藏品名牌橙"),
        [QualityType.Q6_Gold] = new("#edb00d", "#684d05", "金色", "道具框-黄", "卡牌-金", "卡牌品质宝石-金", "收藏品金底", "收藏品名牌金"),
        [QualityType.Q7_Red] = new("#dd3d3d", "#982a2a", "红色", "道具框-红", "卡牌-红", "卡牌品质宝石-红", "收藏品红底", "收藏品名牌红"),
        [AddSlot] = Unknown with { Frame = "空白道具框" },
    };

    /// <summary>
    /// The light shade of each quality's colour, for a name written on a dark ground such as the chat strip: it
    /// reads at 4.5 to 1 or better there.
    /// </summary>
    private static readonly Dictionary<int, string> LightShades = new()
    {
        [QualityType.Q1_White] = "#d8d4cb",
        [QualityType.Q2_Green] = "#7fdc88",
        [QualityType.Q3_Blue] = "#7cc9f7",
        [QualityType.Q4_Purple] = "#d9a3f7",
        [QualityType.Q5_Orange] = "#ffae7a",
        [QualityType.Q6_Gold] = "#f5d35c",
        [QualityType.Q7_Red] = "#ff9a90",
    };

    public static string GetQualityColor(int q) => LookOf(q).Color;

    public static Color GetQualityColor32(int q) => ColorTransUtil.HtmlToColor(GetQualityColor(q));

    /// <summary>
    /// The deeper shade of a quality's colour for a name written on parchment, a tab or a gold ground, where the
    /// bright colour itself fades: it reads at 4.5 to 1 or better on each of them.
    /// </summary>
    public static string GetQualityInk(int q) => LookOf(q).Ink;

    public static Color GetQualityInk32(int q) => ColorTransUtil.HtmlToColor(GetQualityInk(q));

    /// <summary>A name in its quality's deeper shade, for light grounds.</summary>
    public static string GetQualityInkStr(string? des, int q) => TextStyleUtil.SetColor(des, GetQualityInk(q));

    /// <summary>
    /// A text in the colour of a quality, as names are written on parchment, cards and tabs: in the quality's deeper
    /// shade, since the bright colour itself reads at under 3 to 1 there. Lines shown on a dark ground go through
    /// <see cref="ForDarkGround"/>.
    /// </summary>
    public static string GetQualityStr(string? des, int q) => GetQualityInkStr(des, q);

    public static string GetQualityName(int q, bool needColor) =>
        needColor ? GetQualityStr(LookOf(q).Name, q) : LookOf(q).Name;

    /// <summary>
    /// A line written in the qualities' colours, such as a system line of the chat, made to read on a dark ground: each
    /// quality's colour turns to its light shade.
    /// </summary>
    public static string ForDarkGround(string text) => Recolour(text, q => LightShades[q]);

    /// <summary>The same line made to read on parchment: each quality's colour turns to its deeper shade.</summary>
    public static string ForLightGround(string text) => Recolour(text, q => Looks[q].Ink);

    private static string Recolour(string text, Func<int, string> shade)
    {
        foreach (var q in LightShades.Keys)
        {
            foreach (var written in new[] { Looks[q].Color, Looks[q].Ink })
                text = text.Replace($"<color={written}>", $"<color={shade(q)}>", StringComparison.OrdinalIgnoreCase);
        }

        return text;
    }

    /// <summary>The frame of an item.</summary>
    public static string GetQualityRes(int q) => LookOf(q).Frame;

    /// <summary>The card behind a captain.</summary>
    public static string GetCaptainBgQualityRes(int q) => LookOf(q).Card;

    /// <summary>The gem on a captain's card.</summary>
    public static (string atlas, string sprite) GetCaptainBgQualityRes2(int q) =>
        (UIResData.QualityAltas, LookOf(q).Gem);

    /// <summary>The ground behind a collection piece.</summary>
    public static (string atlas, string sprite) GetCollectBgQualityRes2(int q) =>
        (UIResData.QualityAltas, LookOf(q).CollectionGround);

    /// <summary>The plate under the name of an album entry, in the album's grid.</summary>
    public static (string atlas, string sprite) GetCollectNameQualityRes(int q) =>
        (UIResData.QualityAltas, LookOf(q).CollectionName);

    public static int GetAddImgId() => AddSlot;

    /// <summary>What follows the name of a strengthened piece, such as " +3".</summary>
    public static string GetLvQualityStr(int lv) => lv >= 1 ? $" +{lv}" : "";

    private static Look LookOf(int q) => Looks.GetValueOrDefault(q, Unknown);

    private sealed record Look(
        string Color, string Ink, string Name, string Frame, string Card, string Gem, string CollectionGround, string CollectionName);
}
