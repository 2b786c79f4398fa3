namespace module.captain;

/// <summary>One captain to reveal.</summary>
public class TavernUICaptainGetDoneVData
{
    public cfg.Captain plot = null!;

    /// <summary>Whether it is the captain's card that has been gained.</summary>
    public bool isCard;

    public int getNum;
}
