namespace managers;

/// <summary>
/// The event shops, the growth funds and the target rewards: the client's copy of what the server runs, and the
/// screens' requests. Each kind has its own file beside this one.
/// </summary>
public sealed partial class OperationalActivityProxy : Model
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
