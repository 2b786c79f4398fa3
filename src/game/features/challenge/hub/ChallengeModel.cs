namespace module.challenge;

/// <summary>Asks for the challenge hub's summary and keeps the last one that came.</summary>
public sealed class ChallengeModel : Model
{
    /// <summary>The last summary, or null before the first.</summary>
    public Down.ChallengeUI? data;

    public void GetChallengeUI(Action? done) =>
        conn.Request<Down.ChallengeUI>(CMD.ChallengeUI, new Up.ChallengeUI(), reply =>
        {
            data = reply;
            done?.Invoke();
        });
}
