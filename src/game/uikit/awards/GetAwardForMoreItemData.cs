namespace module.ui;

/// <summary>One titled group of rewards.</summary>
public class GetAwardForMoreItemData
{
    public string titleDes = "";
    public List<IconConfigData> iconDataList = [];
}
