namespace processData;

/// <summary>
/// What a time-limited ranking measures, as its row's and its record's <c>value1</c> carries it: the ranking screen
/// names the measure by it and the server scores the roles by it, so the kinds live here where both reach them.
/// </summary>
public static class OpRankActivityType
{
    public const int 总战力排名 = 1;
    public const int 单船战力排名 = 2;
    public const int 贸易次数排名 = 3;
    public const int 完成订单次数排名 = 4;
    public const int 舰队载重 = 5;
    public const int 酒馆招募次数排名 = 6;
    public const int 船长定向次数 = 7;
    public const int 钓宝次数 = 8;
    public const int 无尽航路进度 = 9;
}
