namespace module.captain;

/// <summary>What the captain list hands on when a captain is chosen.</summary>
public sealed class CaptainOperationVData
{
    /// <summary>The chosen captain's config id, or 0.</summary>
    public int targetConfigId;

    /// <summary>The whole list of the kind, in its order, owned and not.</summary>
    public List<CaptainVo> dataList = [];
}
