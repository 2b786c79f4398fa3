namespace managers;

/// <summary>The band of the game view in which broadcasts run, with a lane for each kind.</summary>
public sealed class RadioUI : NodeEventObject
{
    /// <summary>The one broadcast line; null until its view has loaded.</summary>
    public static RadioUI? instance;

    private static UILoader? uiLoader;

    public RadioV opRadioV = null!;
    public RadioV sysRadioV = null!;
    public RadioV selfRadioV = null!;

    /// <summary>Loads the line once; it stays for the rest of the run.</summary>
    public static void Init()
    {
        if (instance is null)
            uiLoader ??= AniLayer.Load<RadioUI>(nameof(RadioUI), "gameView/RadioAniT", Adopt);
    }

    /// <summary>Shows a broadcast on its lane. One that comes before the line has loaded is not shown.</summary>
    /// <param name="isTrot">1 for a line that runs across the screen; any other for one that fades in and out.</param>
    public static void ShowRadio(RadioType radioType, string des, int isTrot) =>
        instance?.Notice(radioType, des, isTrot);

    /// <summary>Empties every lane.</summary>
    public static void ClearData() => instance?.Clear();

    public void Notice(RadioType radioType, string des, int isTrot)
    {
        var lane = radioType switch
        {
            RadioType.crossServer_radio or RadioType.localServer_radio => sysRadioV,
            RadioType.op_radio => opRadioV,
            RadioType.self_radio => selfRadioV,
            _ => null,
        };
        lane?.Show(des, isTrot == 1);
    }

    public void Clear()
    {
        opRadioV.Clear();
        sysRadioV.Clear();
        selfRadioV.Clear();
    }

    private static void Adopt(RadioUI view)
    {
        instance = view;
        uiLoader = null;
        view.InitAwake();
    }

    private void InitAwake()
    {
        opRadioV = new RadioV(Node.Child(0));
        sysRadioV = new RadioV(Node.Child(1));
        selfRadioV = new RadioV(Node.Child(2));
    }
}
