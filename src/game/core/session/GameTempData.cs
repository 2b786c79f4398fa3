namespace managers;

/// <summary>What the client keeps in memory only. Signing out clears some of it; the rest lasts for the run.</summary>
public static class GameTempData
{
    // The switches with which the player silences a confirmation for the rest of the run.
    public const int jumpTradeIndentUpdateHintType = 1;
    public const int jumpCaptainOrientAttrHintType = 2;
    public const int jumpEquipLvUpHintType = 3;
    public const int jumpEquipResolveHintType = 4;
    public const int jumpRobCloseHintType = 5;
    public const int jumpHarpoonUpdateHintType = 6;
    public const int jumpIndentSellHint = 7;
    public const int jumpIndentGetHint = 8;

    public static GuideStepConditionData? guideCondtitionData;

    /// <summary>Dialogues advance by themselves.</summary>
    public static bool isAutoPlayChat;

    private static readonly HashSet<int> switchesOn = [];

    /// <summary>The pop-ups that wait to be shown.</summary>
    public static Queue<PopUpData> ShowQueue { get; } = [];

    /// <summary>The functions found open so far.</summary>
    public static List<FuncType> OpenedFunc { get; } = [];

    /// <summary>The functions that have opened and that the main screen has yet to announce.</summary>
    public static List<FuncType> NewOpenedFunc { get; } = [];

    /// <summary>1 sorts the captain list by power; 0 and 2 sort it by quality.</summary>
    public static int CaptainListSortType { get; set; }

    public static bool isJumpTradeIndentUpdateHint => GetTempSwitch(jumpTradeIndentUpdateHintType);

    public static bool isJumpCaptainOrientAttrHint => GetTempSwitch(jumpCaptainOrientAttrHintType);

    public static bool isJumpEquipLvUpHint => GetTempSwitch(jumpEquipLvUpHintType);

    public static bool isJumpEquiResolveHint => GetTempSwitch(jumpEquipResolveHintType);

    public static bool isJumpRobCloseHint => GetTempSwitch(jumpRobCloseHintType);

    public static bool isJumpHarpoonUpdateHint => GetTempSwitch(jumpHarpoonUpdateHintType);

    public static bool isJumpIndentSellHint => GetTempSwitch(jumpIndentSellHint);

    public static bool isJumpIndentGetHint => GetTempSwitch(jumpIndentGetHint);

    /// <summary>Sets one switch. A type that names none is ignored.</summary>
    public static void SetTempSwitch(int type, bool bl)
    {
        if (!bl)
            switchesOn.Remove(type);
        else if (type is >= jumpTradeIndentUpdateHintType and <= jumpIndentGetHint)
            switchesOn.Add(type);
    }

    public static bool GetTempSwitch(int type) => switchesOn.Contains(type);

    /// <summary>Forgets the player who signs out. The switches and the sort order stay.</summary>
    public static void Clear()
    {
        guideCondtitionData = null;
        ShowQueue.Clear();
        OpenedFunc.Clear();
        NewOpenedFunc.Clear();
        isAutoPlayChat = false;
    }
}
