namespace module.ui;

/// <summary>The gains that a <see cref="GetAwardPanel"/> shows.</summary>
public class GetAwardPanelData : PanelData
{
    /// <summary>An <see cref="AwardVo"/>, or a list of config rewards, of server rewards or of display records.</summary>
    public object? _awardVo;

    /// <summary>The title; empty for the usual one.</summary>
    public string titleDes = "";

    /// <summary>Whether anything has been gained.</summary>
    public bool CheckIsAdd() => _awardVo switch
    {
        AwardVo award => award.IsSomethingGet(),
        IReadOnlyList<cfg.TypeIdNumBean> rewards => rewards.Any(reward => reward.Num >= 1),
        IReadOnlyList<Down.IdNumType> rewards => rewards.Any(reward => reward.Num >= 1),
        IReadOnlyList<IconConfigData> records => records.Any(record => record.num >= 1),
        _ => false,
    };

    internal List<IconConfigData> ToRecords() => _awardVo switch
    {
        AwardVo award => IconUtil.GetAwardVoToConfig(award),
        IReadOnlyList<cfg.TypeIdNumBean> rewards => IconUtil.GetIconConfigList(rewards),
        IReadOnlyList<Down.IdNumType> rewards => IconUtil.GetIconConfigList(rewards),
        IReadOnlyList<IconConfigData> records => [.. records],
        _ => [],
    };
}
