namespace module.captain;

/// <summary>A captain's favour before and after drinks.</summary>
public sealed class TavernUICaptainHeartDonePanelData : PanelData
{
    public int curHeartNum;

    /// <summary>The favour at which the captain can be recruited.</summary>
    public int maxHeartNum;

    public int updateHeartNum;

    /// <summary>1 when the drinks brought a great deal.</summary>
    public int isCritical;
}
