namespace managers;

/// <summary>The fight that is being replayed.</summary>
public sealed class BattleProxy : Model
{
    /// <summary>A record has been taken in and not yet ended with <see cref="ExitBattle"/>.</summary>
    public bool BattleInProgress;

    /// <summary>The scene that the fight is shown in.</summary>
    public string SceneName = "Normal";

    public void Init() => NotBuilt.Feature("fight records");

    /// <summary>For game masters: has the server stage a fight, which then arrives as a push.</summary>
    /// <param name="id1">The first side; empty for the player's own fleet.</param>
    /// <param name="id2">The enemy.</param>
    /// <param name="action">Never called.</param>
    public void GetPKData(string? id1, string? id2, Action? action = null)
    {
        if (string.IsNullOrEmpty(id2))
        {
            Log.Error("敌方ID不能为空！");
            return;
        }

        var request = new Up.Gm { Func = "pk" };
        if (!string.IsNullOrEmpty(id1))
            request.Args.Add(id1);

        request.Args.Add(id2);
        conn.Fetch(CMD.Gm, _ => { }, request, true);
    }

    /// <summary>Ends the running fight and tells the server. Without one, nothing happens and nothing is called.</summary>
    public void ExitBattle(Action? callback)
    {
        if (!BattleInProgress)
            return;

        BattleInProgress = false;
        conn.Fetch(CMD.PkEnd, Ended, new Up.PkEnd(), true);

        void Ended(RecvEvent reply)
        {
            callback?.Invoke();
            Log.Info("ExitBattle");
        }
    }
}
