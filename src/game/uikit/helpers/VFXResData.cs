/*
 * Holds effect names as compile-time constants, so code built against them carries the text itself
 * and must be rebuilt when a name changes.
 */
namespace module.ui;

/// <summary>The names of the effects that several screens share.</summary>
public static class VFXResData
{
    /// <summary>
    /// The Q4 and Q5 names of a pair differ only in the colour at their end, purple (紫色) or orange
    /// (橙色).
    /// </summary>
    public const string HarpoonItemQualityVFX_Q4 = "VFX_宝物光效_紫色";
    public const string HarpoonItemQualityVFX_Q5 = "VFX_宝物光效_橙色";
    public const string TavernGetheroVFX_Q4 = "VFX_招募成功_紫色";
    public const string TavernGetheroVFX_Q5 = "VFX_招募成功_橙色";
    public const string FuncBtn_OpenVFX = "VFX_旋转光圈";
    public const string FuncBtnBig_OpenVFX = "VFX_旋转菱形";
    public const string ChallengeMazeVFX_BOSS = "VFX_六边红光";
    public const string ChallengeMazeVFX_GiftLight = "VFX_宝箱金光";
    public const string ChallengeMazeVFX_Wish = "VFX_许愿烟花";
    public const string ChallengeMazeVFX_Unlock = "VFX_六边闪烁";
    public const string ChallengeMazeVFX_Transform = "VFX_六边传送";
    public const string ChallengeMazeVFX_Cloud = "VFX_六边云雾";
}
