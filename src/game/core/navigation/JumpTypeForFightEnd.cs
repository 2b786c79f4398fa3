namespace managers;

/// <summary>What is to be done once the map is back after a battle.</summary>
public enum JumpTypeForFightEnd
{
    NULL,
    跳转副本关卡更新,
    跳转无尽航路页面更新,
    跳转装备培养,
    跳转造船培养,
    跳转船长培养,
    跳转挑战赛界面,
    跳转获得物品界面,
    跳转获得多层物品界面,
    跳转迷雾迷宫更新,
}
