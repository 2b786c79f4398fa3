namespace managers;

/// <summary>The kinds of event that may show a tutorial step; 0 is an event of no particular kind.</summary>
public static class TriggerType
{
    public const int PanelOpen = 1;

    /// <summary>Never raised, so a step that waits for it alone waits for ever.</summary>
    public const int MainUIEnable = 2;

    public const int CityChange = 3;
    public const int MapChange = 4;
    public const int BuyGoods = 5;
}
