namespace managers;

/// <summary>The event shop, the growth funds and the target rewards.</summary>
public sealed class OperationalActivityProxy : Model
{
    /// <summary>The growth funds of the last list; none until the fund screen has asked for it.</summary>
    public List<FundData> FundDataList = [];

    /// <summary>The server has sold the pass of a fund.</summary>
    public void SetFundPass(int id)
    {
        foreach (var fund in FundDataList.Where(fund => fund.id == id))
            fund.Unlock = true;
    }
}
