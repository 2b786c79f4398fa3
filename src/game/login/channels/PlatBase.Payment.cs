namespace managers.plat;

// Paying. Requests, purchase data and receipts are worth money, so the log gets only the status of each step.
public partial class PlatBase
{
    /// <summary>
    /// Has a purchase checked that was paid for but never reached the server: its own, and those that the pay
    /// plug-ins' helpers still hold, as a payment may have gone through any of them.
    /// </summary>
    public void InitGame()
    {
        CheckPurchase();
        foreach (var payAdapter in payPlats.Values.Where(adapter => adapter != this).Distinct())
            payAdapter.CheckPurchase();
    }

    /// <param name="msg">The order, as the server has issued it.</param>
    /// <param name="payChan">The pay channel's code.</param>
    public virtual void Pay(string msg, int payChan)
    {
        OnMessage("Pay:" + payChan);
        Call("Pay", msg);
    }

    public virtual void OnPay(string message)
    {
        var status = StatusOf(message);
        OnMessage("OnPay:" + status);
        if (status != ChannelStatus.Success)
        {
            Core.FetchDone();
            return;
        }

        OnMessage("Pay Success");
        CheckPurchase();
    }

    /// <summary>
    /// Reports a payment to the server. Only a purchase that the server has taken is consumed; any other stays with
    /// the channel, to be reported again at the next sign-in.
    /// </summary>
    public void LapRechargeCheck(string purchaseData)
    {
        var request = new Up.IapRechargeCheck { PurchaseData = purchaseData, PayChan = Proxies.pay.GetPayChan("") };
        Model.conn.Fetch(CMD.IapRechargeCheck, Checked, request, needWait: true);

        void Checked(RecvEvent reply)
        {
            if (Errors.CheckOk(reply, true))
                Consume("");
        }
    }

    public virtual void Consume(string msg) => Call("Consume", msg);

    public void OnConsume(string message)
    {
        var info = SharedInfo.CreateFromJSON(message);
        if (info.status != ChannelStatus.Success)
        {
            OnMessage("OnConsume:" + info.status);
            return;
        }

        OnMessage("Consume Success");
        LapConsume(info.message);
    }

    public void LapConsume(string? payload)
    {
        var request = new Up.IapConsume { Payload = payload ?? "", PayChan = Proxies.pay.GetPayChan("") };
        Model.conn.Fetch(CMD.IapConsume, _ => { }, request, needWait: true);
    }

    private void CheckPurchase()
    {
        if (GetPurchaseData() is { Length: > 0 } purchaseData)
            LapRechargeCheck(purchaseData);
    }
}
