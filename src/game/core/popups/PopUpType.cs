namespace managers;

/// <summary>The pop-ups that take turns.</summary>
public enum PopUpType
{
    NULL,
    月卡,
    活动签到,
    触发礼包,
    船长获取,
    称号获取,
}
