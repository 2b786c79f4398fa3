namespace managers;

/// <summary>The names of the sprite sheets, and of the few pictures that many screens share.</summary>
public static class UIResData
{
    public const string QualityAltas = "品质框切图";
    public const string ChatAltas = "liaotian-ui";
    public const string FightAltas = "战斗切图";
    public const string TradeAltas = "maoyi";
    public const string CaptainAltas = "chuanzhangjuese";
    public const string MiniMapAltas = "xiaoditu";
    public const string CommonAltas = "通用";
    public const string FontAltas2 = "文字切图-2";
    public const string FubenAltas = "fuben";
    public const string ChuanZhi = "chuanzhi-ui";
    public const string MainUIIconAltas = "主界面图标";
    public const string MainUIAltas = "主界面素材";
    public const string ChallengeAltas = "tiaozhan";
    public const string RongYuAltas = "成就声望称号";
    public const string TavernAltas = "jiuguan";

    /// <summary>The one figure that stands for the player, whatever the role's sex.</summary>
    private const int PlayerModelId = 1;

    public static string GetSexHead(int sex) => NpcData.GetNpcModel(PlayerModelId)?.Head ?? "";

    public static string GetSexBody(int sex) => NpcData.GetNpcModel(PlayerModelId)?.Half ?? "";

    /// <summary>The blue (1), yellow (2) or white (3) button; two empty names for any other type.</summary>
    public static (string atlas, string sprite) GetCommonBtnRes(int type) => type switch
    {
        1 => (CommonAltas, "按钮-蓝色"),
        2 => (CommonAltas, "按钮-黄色"),
        3 => (CommonAltas, "按钮-白色"),
        _ => ("", ""),
    };
}
