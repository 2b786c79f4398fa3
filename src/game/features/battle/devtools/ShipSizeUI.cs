using System.Globalization;

namespace BattleTest;

/// <summary>
/// The ship-size panel of the skill test scene: a form of five ship ids and five scales for each side, which places
/// plain models with those scales in the slots.
/// </summary>
public sealed class ShipSizeUI : Component
{
    public const int Entries = 5;

    [Setting]
    public Self_Button ShipSetBtn { get; set; } = null!;

    /// <summary>The form.</summary>
    [Setting]
    public Node Model { get; set; } = null!;

    [Setting]
    public Self_Button AckBtn { get; set; } = null!;

    [Setting]
    public Self_Button CloseBtn { get; set; } = null!;

    [Setting]
    public Self_Button CloseBGBtn { get; set; } = null!;

    /// <summary>Each holds "InputIdList" and "InputSizeList", whose first five children carry an input each.</summary>
    [Setting]
    public Node EnemyList { get; set; } = null!;

    [Setting]
    public Node PlayerList { get; set; } = null!;

    public List<Self_InpuFieldTxt> EnemyIdList = [];
    public List<Self_InpuFieldTxt> PlayerIdList = [];
    public List<Self_InpuFieldTxt> EnemySizeList = [];
    public List<Self_InpuFieldTxt> PlayerSizeList = [];

    protected override void OnCreate()
    {
        ShipSetBtn.Clicked += ShowModelUI;
        AckBtn.Clicked += SetShip;
        CloseBtn.Clicked += Close;
        CloseBGBtn.Clicked += Close;
        for (var i = 0; i < Entries; i++)
        {
            EnemyIdList.Add(Input(EnemyList, "InputIdList", i));
            EnemySizeList.Add(Input(EnemyList, "InputSizeList", i));
            PlayerIdList.Add(Input(PlayerList, "InputIdList", i));
            PlayerSizeList.Add(Input(PlayerList, "InputSizeList", i));
        }
    }

    private static Self_InpuFieldTxt Input(Node side, string list, int i) =>
        side.Need(list).Child(i).GetInChildren<Self_InpuFieldTxt>()
        ?? throw new InvalidOperationException($"{side.Path}/{list} has no input at {i}.");

    public void ShowModelUI() => Model.SetActive(true);

    public void Close() => Model.SetActive(false);

    /// <summary>Places the ships of the form, each with its scale, and closes the form.</summary>
    public void SetShip()
    {
        List<int> enemyIds = [], playerIds = [];
        List<float> enemySizes = [], playerSizes = [];
        for (var i = 0; i < Entries; i++)
        {
            enemyIds.Add(IdOf(EnemyIdList[i].Text));
            playerIds.Add(IdOf(PlayerIdList[i].Text));
            enemySizes.Add(SizeOf(EnemySizeList[i].Text));
            playerSizes.Add(SizeOf(PlayerSizeList[i].Text));
        }

        Controls()?.SetShipData(enemyIds, playerIds, enemySizes, playerSizes);
        Model.SetActive(false);
    }

    /// <summary>Takes every ship of both sides away and closes the form.</summary>
    public void CloseUI()
    {
        var none = Enumerable.Repeat(0, Entries).ToList();
        var ones = Enumerable.Repeat(1f, Entries).ToList();
        Controls()?.SetShipData(none, none, ones, ones);
        Model.SetActive(false);
    }

    private static BattleDemoControls? Controls() => BattleDemoControls._ins;

    /// <summary>An id as typed: empty is 0, a number its whole part, anything else a boss's name.</summary>
    public static int IdOf(string text) => BattleDemoUI.EnemyId(text);

    /// <summary>A scale as typed: empty is 1; text that is no positive number keeps the model's own size.</summary>
    public static float SizeOf(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return 1;

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && float.IsFinite(size) && size > 0)
        {
            return size;
        }

        AlertUtil.ShowHint(string.Format(C.c("不是有效的尺寸：{0}")!, text));
        return 1;
    }
}
