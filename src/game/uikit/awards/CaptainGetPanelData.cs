using module.captain;

namespace module.ui;

/// <summary>The gains among which a <see cref="CaptainGetPanel"/> finds the captains to reveal.</summary>
public class CaptainGetPanelData : PanelData
{
    public List<IconConfigData> dataList = [];

    /// <summary>The captains to reveal, in order.</summary>
    public List<TavernUICaptainGetDoneVData> targetDatas = [];

    /// <summary>Picks out the captains and the captains' cards, and tells whether there are any.</summary>
    public bool InitTargetDataList()
    {
        targetDatas = [];
        foreach (var gain in dataList)
        {
            if (gain.itemKind == itemKindType.Cpatain_StarCard)
                Add(CaptainData.GetCaptainByExchangeId(gain.configId), isCard: true, (int)gain.num);
            else if (gain.mainType == cfg.ItemTypeEnum.CAPTAIN)
                Add(CaptainData.GetCaptainById(gain.configId), isCard: false, 1);
        }

        return targetDatas.Count > 0;
    }

    private void Add(cfg.Captain? captain, bool isCard, int count)
    {
        if (captain is not null)
            targetDatas.Add(new TavernUICaptainGetDoneVData { plot = captain, isCard = isCard, getNum = count });
    }
}
