namespace managers.plat;

// Paying. Requests, purchase data and receipts are worth money, so the log gets only the status of each step.
public partial class PlatBase
{
    /// <summary>The purchase data that the last payment reported, which a store that consumes at once consumes.</summary>
    private string lastPaid = "";

    /// <summary>
    /// Purchases that were consumed before the server had taken their check. The store has forgotten them, so the game
    /// keeps them, over a restart, until a check is answered with success.
    /// </summary>
    private string UncheckedKey => "unchecked" + GetName();

    /// <summary>
    /// The server's answers that no later report can change: purchase data that it has never issued, and an order of
    /// another role. Any other refusal may pass next time.
    /// </summary>
    private static readonly HashSet<ushort> RefusedForGood = [UnknownPurchase, NotYourOrder];

    private const ushort UnknownPurchase = 21801;
    private const ushort NotYourOrder = 21803;

    /// <summary>
    /// The purchases that the server has refused for good to the role now signed in. Each was told once; the channel
    /// still keeps it, for support and for the role whose order it is, but this role reports it no more.
    /// </summary>
    private string RefusedKey => $"refused{GetName()}.{Proxies.player.vo?.PlayerInfo?.Roleid}";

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
        lastPaid = "";
        if (status != ChannelStatus.Success)
        {
            Core.FetchDone();
            return;
        }

        OnMessage("Pay Success");
        if (GetPurchaseData() is { Length: > 0 } purchaseData)
        {
            lastPaid = purchaseData;
            LapRechargeCheck(purchaseData);
        }
    }

    /// <summary>
    /// Reports a payment to the server. Only a purchase that the server has taken is consumed, by name; any other stays
    /// with the channel, to be reported again at the next sign-in. One that was consumed already is forgotten.
    /// </summary>
    public void LapRechargeCheck(string purchaseData)
    {
        var request = new Up.IapRechargeCheck { PurchaseData = purchaseData, PayChan = Proxies.pay.GetPayChan("") };
        Model.conn.Fetch(CMD.IapRechargeCheck, Checked, request, needWait: true);

        void Checked(RecvEvent reply)
        {
            if (RefusedForGood.Contains(reply.status))
            {
                var refused = KeptPurchases.Read(RefusedKey);
                if (!refused.Contains(purchaseData))
                    KeptPurchases.Write(RefusedKey, [.. refused, purchaseData]);

                OnMessage("IapRechargeCheck set aside:" + reply.status);
            }

            if (!Errors.CheckOk(reply, true))
                return;

            var kept = KeptPurchases.Read(UncheckedKey);
            if (kept.Remove(purchaseData))
                KeptPurchases.Write(UncheckedKey, kept);
            else
                Consume(purchaseData);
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

    /// <summary>
    /// For a store that consumes a purchase as soon as it is paid, before the server has seen it: the purchase just
    /// reported is kept until a check of it is answered with success, so that a connection that is down and a client
    /// killed meanwhile lose nothing.
    /// </summary>
    protected void ConsumeAtOnce(string msg)
    {
        if (lastPaid.Length > 0)
        {
            var kept = KeptPurchases.Read(UncheckedKey);
            if (!kept.Contains(lastPaid))
                KeptPurchases.Write(UncheckedKey, [.. kept, lastPaid]);
        }

        Consume(msg);
    }

    /// <summary>
    /// Everything that the helper still holds, and each purchase that was consumed before a check took it, except those
    /// that the server has refused for good to this role. A helper hands its purchases out one at a time, in turn, so
    /// it is asked until it hands one out again.
    /// </summary>
    private void CheckPurchase()
    {
        var refused = KeptPurchases.Read(RefusedKey);
        var held = new List<string>();
        while (GetPurchaseData() is { Length: > 0 } purchaseData && !held.Contains(purchaseData))
            held.Add(purchaseData);

        var kept = held.Union(KeptPurchases.Read(UncheckedKey)).ToList();

        // A purchase that its own role has since taken is gone from the channel, and from this list too.
        KeptPurchases.Write(RefusedKey, [.. refused.Intersect(kept)]);
        foreach (var purchaseData in kept.Except(refused))
            LapRechargeCheck(purchaseData);
    }
}
