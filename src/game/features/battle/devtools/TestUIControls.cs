using System.Globalization;

namespace BattleTest;

/// <summary>
/// Switches the skill test scene between its two panels, the skill test and the ship-size test, and reads the ship ids
/// that the forms are given by hand.
/// </summary>
public sealed class TestUIControls : Component
{
    public const int SkillPanel = 0;
    public const int SizePanel = 1;

    /// <summary>The switch of the current test scene.</summary>
    public static TestUIControls? _ins;

    /// <summary>The test scene's panel on the same node.</summary>
    public BattleDemoUI DemoUI = null!;

    [Setting]
    public Node SkilTest { get; set; } = null!;

    /// <summary>The ship-size panel, which carries a <see cref="ShipSizeUI"/>.</summary>
    [Setting]
    public Node ShipSizeTest { get; set; } = null!;

    /// <summary>The scene's switch to each panel.</summary>
    [Setting]
    public Self_Button? SkillTabBtn { get; set; }

    [Setting]
    public Self_Button? SizeTabBtn { get; set; }

    protected override void OnCreate()
    {
        _ins = this;
        DemoUI = Node.GetOrAdd<BattleDemoUI>();
        if (SkillTabBtn is not null)
            SkillTabBtn.Clicked += () => SetTestUI(SkillPanel);

        if (SizeTabBtn is not null)
            SizeTabBtn.Clicked += () => SetTestUI(SizePanel);
    }

    protected override void OnDestroy()
    {
        if (_ins == this)
            _ins = null;
    }

    /// <summary>1 shows the ship-size panel, 0 the skill test panel; the other panel's ships and forms go.</summary>
    public void SetTestUI(int i)
    {
        switch (i)
        {
            case SizePanel:
                SkilTest.SetActive(false);
                ShipSizeTest.SetActive(true);
                DemoUI.CloseUI();
                break;
            case SkillPanel:
                SkilTest.SetActive(true);
                ShipSizeTest.SetActive(false);
                ShipSizeTest.Get<ShipSizeUI>()?.CloseUI();
                break;
        }
    }

    /// <summary>Whether the text reads as a floating-point number.</summary>
    public static bool IsNumeric(string input) =>
        double.TryParse(input, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>The model id of a boss typed by its name; 0 for any other text.</summary>
    public static int BossNameToId(string input) => input switch
    {
        "GhostShip" => 101,
        "heiqi" => 102,
        "ShiXiangGui" => 103,
        "SoulShip" => 104,
        _ => 0,
    };
}
