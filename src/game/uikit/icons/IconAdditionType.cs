namespace module.ui;

/// <summary>The marks that an <see cref="Icon"/> can carry over its picture.</summary>
public enum IconAdditionType
{
    装备_等级文本 = 0,
    道具_橙色品质特效 = 1,
    道具_金色品质特效 = 2,
    船长_星级 = 3,
    文本_描述 = 4,
}
