/*
 * Supplies the strings by which SoundProxy finds a sound: ShowSound and ShowSysSound use the value
 * unchanged both as the dictionary key of its source and as the address from which the clip is
 * loaded. A value must therefore match its asset's address, while the C# name may differ. The
 * value does not select the volume group; the method called does.
 */
namespace aot.framework;

/// <summary>The addresses of the sounds and the music.</summary>
public static class SoundType
{
    // Interface sounds.
    public const string SFX_买入货物 = "SFX_买入货物";
    public const string SFX_公海战斗 = "SFX_公海战斗";
    public const string SFX_关闭界面 = "SFX_关闭界面";
    public const string SFX_分解音效 = "SFX_分解音效";
    public const string SFX_删除邮件 = "SFX_删除邮件";
    public const string SFX_卖出货物 = "SFX_卖出货物";
    public const string SFX_卸下音效 = "SFX_卸下音效";
    public const string SFX_发射鱼叉 = "SFX_发射鱼叉";
    /// <summary>
    /// Numbered variants are separate keys, so played through SoundProxy they get separate sources:
    /// starting 2 leaves 1 sounding, while playing 1 again restarts its own source.
    /// </summary>
    public const string SFX_合成音效1 = "SFX_合成音效1";
    public const string SFX_合成音效2 = "SFX_合成音效2";
    public const string SFX_好感度提升 = "SFX_好感度提升";
    public const string SFX_开始游戏 = "SFX_开始游戏";
    public const string SFX_战斗失败 = "SFX_战斗失败";
    public const string SFX_战斗开始 = "SFX_战斗开始";
    public const string SFX_战斗胜利 = "SFX_战斗胜利";
    public const string SFX_探测宝物 = "SFX_探测宝物";
    public const string SFX_搭载音效 = "SFX_搭载音效";
    public const string SFX_点击按钮1 = "SFX_点击按钮1";
    public const string SFX_点击按钮2 = "SFX_点击按钮2";
    public const string SFX_点击标签1 = "SFX_点击标签1";
    public const string SFX_点击标签2 = "SFX_点击标签2";
    public const string SFX_点击空白 = "SFX_点击空白";
    public const string SFX_获得奖励 = "SFX_获得奖励";
    public const string SFX_获得船长 = "SFX_获得船长";
    public const string SFX_领取附件 = "SFX_领取附件";

    // Effect sounds.
    public const string SFX_船只移动 = "SFX_船只移动";

    // Music.
    public const string bgm_登录 = "BGM_登录";
    public const string bgm_战斗 = "BGM_战斗";
    /// <summary>
    /// The address cannot be derived from the name: besides the upper-case prefix, the value lacks
    /// the name's ending 音乐.
    /// </summary>
    public const string bgm_公海音乐 = "BGM_公海";
    public const string bgm_近海_卡尔马峡湾 = "BGM_近海_卡尔马峡湾";
    public const string bgm_近海_日耳曼尼亚 = "BGM_近海_日耳曼尼亚";
    public const string bgm_港口_卡尔马峡湾 = "BGM_港口_卡尔马峡湾";
    public const string bgm_港口_日耳曼尼亚 = "BGM_港口_日耳曼尼亚";
}
