namespace module.main;

/// <summary>A story marker on the chart: a mark, with a base under it when it stands on open sea.</summary>
public sealed class MapUIScriptStatusItem : UIGroupItem
{
    private const string Atlas = "主界面素材";
    private const int InCity = 2;

    /// <summary>A marker of a city stands beside the city's button.</summary>
    private static readonly Vector3 CityShift = new(30, 0, 0);

    private Node bottomGo = null!;
    private Self_Image statusImg = null!;

    public override void InitFace()
    {
        bottomGo = transformList[0];
        statusImg = transformList[1].Require<Self_Image>();
    }

    public override void Show(object p)
    {
        var marker = (MapUIScriptStatusItemData)p;
        data = marker;
        var mark = marker.status switch
        {
            (int)ChapterScriptStateType.已完成 => "问号-",
            (int)ChapterScriptStateType.可接取 => "感叹号-",
            _ => null,
        };
        SetActive(mark is not null);
        if (mark is null)
            return;

        var isCity = marker.pos.Type == InCity;
        var at = isCity ? marker.targetPos + CityShift : marker.targetPos;
        bottomGo.LocalPosition = at;
        statusImg.Node.LocalPosition = at;
        bottomGo.SetActive(!isCity);
        AABUtils.ShowResReName(statusImg, (Atlas, mark + ColourOf(marker.type, marker.type2)), setNativeSize: true);
    }

    private static string ColourOf(int type, int type2) => (type, type2) switch
    {
        (1, 1) => "黄",
        (not 1, 2) => "紫",
        _ => "蓝",
    };
}
