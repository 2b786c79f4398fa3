namespace module.ui;

/// <summary>The groups that a <see cref="GetAwardForMorePanel"/> shows.</summary>
public class GetAwardForMorePanelData : PanelData
{
    public List<GetAwardForMoreItemData> curDataList = [];

    /// <summary>The gains of the reply, which float over the screen as the pop-up opens.</summary>
    public AwardVo? awardVo;

    /// <summary>Makes a group of each list that has entries and a title.</summary>
    public GetAwardForMorePanelData(string[] titles, List<IconConfigData>? first, List<IconConfigData>? second)
    {
        foreach (var (title, icons) in titles.Zip([first, second]))
        {
            if (icons is [_, ..])
                curDataList.Add(new GetAwardForMoreItemData { titleDes = title, iconDataList = icons });
        }
    }

    /// <summary>Whether anything has been gained.</summary>
    public bool CheckIsAdd() =>
        curDataList.Exists(group => group.iconDataList.Exists(icon => icon.configId != 0 && icon.num > 0));
}
