using System.Globalization;
using System.Text;
using module.battle;

namespace BattleTest;

/// <summary>
/// The panel and display of the skill test scene. As a panel it holds the ship form, the test id and its kind, and the
/// buttons that apply the form, rebuild the ships with full health, run a test and leave the scene. As a display it
/// keeps the ships' status bars, the damage numbers, the taunt pictures and the effects that play on the screen.
/// </summary>
public sealed partial class BattleDemoUI : Component
{
    public const string DamageTextView = "BattleDemoDamage_text";
    public const int NormalKind = 0;
    public const int CriticalKind = 2;
    public const int RecoverKind = 3;
    public const int MissKind = 4;
    public const int GlyphSize = 50;
    public const string ParticleError = "特效为3D粒子特效";
    public const string MapSky = "Day Sun Low SummerSky 3";

    private const int MostIdle = 10;

    private static readonly string[] Prefixes =
    [
        "<sprite=51>", "<sprite=52><sprite=53>", "<sprite=54><sprite=55>", "<sprite=56><sprite=57>", "<sprite=58>",
    ];

    [Setting]
    public Node ShipSetModel { get; set; } = null!;

    [Setting]
    public Self_Button ShipSetBtn { get; set; } = null!;

    [Setting]
    public Self_Button ExitBtn { get; set; } = null!;

    [Setting]
    public Self_Button ResetHPBtn { get; set; } = null!;

    [Setting]
    public Self_Button ExecuteBtn { get; set; } = null!;

    [Setting]
    public Self_Button OkBtn { get; set; } = null!;

    /// <summary>One enemy id input for each child, in slot order.</summary>
    [Setting]
    public Node Enemy { get; set; } = null!;

    public List<Self_InpuFieldTxt> EnemyModelIdInpuFields = [];

    [Setting]
    public Self_InpuFieldTxt PlayerModelId { get; set; } = null!;

    [Setting]
    public Self_InpuFieldTxt FriendlyModelId { get; set; } = null!;

    /// <summary>The friendly ship's state: 0 full, 1 half, 2 sunk.</summary>
    [Setting]
    public DemoDropdown TeammateStatus { get; set; } = null!;

    [Setting]
    public Self_InpuFieldTxt SkillId { get; set; } = null!;

    /// <summary>0: the id is a skill row; any other option: an effect row.</summary>
    [Setting]
    public DemoDropdown SkillDataDropdown { get; set; } = null!;

    /// <summary>Buttons of the scene for the tests that no form reaches: a shield, a taunt and raising the main ship.</summary>
    [Setting]
    public Self_Button? ShieldBtn { get; set; }

    [Setting]
    public Self_Button? TauntBtn { get; set; }

    [Setting]
    public Self_Button? ReviveBtn { get; set; }

    /// <summary>The picture that the taunt button shows.</summary>
    [Setting]
    public string TauntIcon { get; set; } = "skill_fist";

    /// <summary>Effects use <see cref="OffsetValue_VFX"/> instead of their row's offset, and stay.</summary>
    [Setting]
    public bool ManualOffsetValue { get; set; }

    [Setting]
    public Vector3 OffsetValue_VFX { get; set; }

    public Node? UICanvas;
    public Node? ActCanvas;
    public BattleBuffUI? BuffUI;
    public Dictionary<int, PlayerStatusBar> PlayerStatusBars = [];
    public Dictionary<int, EnemyStatusBar> EnemyStatusBars = [];
    public List<float> PlayerUIScale = [1, 0.9f, 0.8f, 0.78f, 0.7f];
    public Self_Txt_UI? DamageText;
    public ObjectPool<Self_Txt_UI>? DamageTextPool;

    private static BattleDemoControls Controls =>
        BattleDemoControls._ins ?? throw new InvalidOperationException("The skill test scene has no controller.");

    protected override void OnStart()
    {
        ShipSetBtn.Clicked += ShowShipSet;
        ExitBtn.Clicked += Exit;
        ResetHPBtn.Clicked += ResetHP;
        ExecuteBtn.Clicked += Execute;
        OkBtn.Clicked += OkShipSet;
        CloseButton()?.Clicked += HideSetModel;
        if (ShieldBtn is not null)
            ShieldBtn.Clicked += () => Controls.ShowShield();

        if (TauntBtn is not null)
            TauntBtn.Clicked += () => Controls.Taunt(TauntIcon);

        if (ReviveBtn is not null)
            ReviveBtn.Clicked += () => Controls.Revive();

        EnemyModelIdInpuFields.Clear();
        foreach (var child in Enemy.Children)
        {
            if (child.GetInChildren<Self_InpuFieldTxt>() is { } field)
                EnemyModelIdInpuFields.Add(field);
        }
    }

    // The button on the form's child "Close", which may sit inside the form's frame.
    private Self_Button? CloseButton() =>
        (ShipSetModel.Find("Close") ?? ShipSetModel.GetAllInChildren<Self_Button>(includeInactive: true)
            .Select(button => button.Node).FirstOrDefault(node => node.Name == "Close"))?.Get<Self_Button>();

    /// <summary>The four groups of the display: top, left, right and the bottom row of the player's bars.</summary>
    public void InitUICanvas()
    {
        var top = Group("Top", new Vector2(0.5f, 1));
        FromEdge(top.Rect, Edge.Top, 100, 100);
        top.Rect.Pivot = new Vector2(0.5f, 1);
        top.Rect.AnchoredPosition = Vector2.Zero;

        var left = Group("Left", new Vector2(0, 0.5f));
        FromEdge(left.Rect, Edge.Left, 100, 219);
        left.Rect.Size = new Vector2(219, 1000);
        left.Rect.AnchoredPosition = Vector2.Zero;
        left.Rect.Pivot = new Vector2(0, 0.5f);
        left.Add<Clip>();

        var right = Group("Right", new Vector2(1, 0.5f));
        FromEdge(right.Rect, Edge.Right, 0, 382);
        right.Rect.Size = new Vector2(195, 382);
        right.Rect.Pivot = new Vector2(1, 0.5f);
        right.Rect.AnchoredPosition = Vector2.Zero;

        var down = Group("Down", new Vector2(1, 0));
        FromEdge(down.Rect, Edge.Right, -850, 1600);
        FromEdge(down.Rect, Edge.Bottom, 175, 350);
        down.Rect.AnchoredPosition = new Vector2(-850, 175);
    }

    private enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    private Node Group(string name, Vector2 anchor)
    {
        var group = new Node(name, UICanvas);
        group.LocalScale = Vector3.One;
        group.Rect.AnchorMin = group.Rect.AnchorMax = anchor;
        return group;
    }

    // Sticks a rectangle to one edge of its parent, at a distance from it and with a length along that axis.
    private static void FromEdge(NodeRect rect, Edge edge, float inset, float size)
    {
        var across = edge is Edge.Left or Edge.Right;
        var far = edge is Edge.Right or Edge.Top;
        var anchor = far ? 1f : 0f;
        var pivot = across ? rect.Pivot.X : rect.Pivot.Y;
        var at = far ? -inset - size * (1 - pivot) : inset + size * pivot;
        if (across)
        {
            rect.AnchorMin = rect.AnchorMin with { X = anchor };
            rect.AnchorMax = rect.AnchorMax with { X = anchor };
            rect.SizeDelta = rect.SizeDelta with { X = size };
            rect.AnchoredPosition = rect.AnchoredPosition with { X = at };
        }
        else
        {
            rect.AnchorMin = rect.AnchorMin with { Y = anchor };
            rect.AnchorMax = rect.AnchorMax with { Y = anchor };
            rect.SizeDelta = rect.SizeDelta with { Y = size };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = at };
        }
    }

    public void ShowShipSet() => ShipSetModel.SetActive(true);

    public void HideSetModel() => ShipSetModel.SetActive(false);

    /// <summary>Applies the ship form: an enemy id may also be a boss's name.</summary>
    /// <remarks>A main or friendly id that is no number is refused with a hint; the form stays open and no ship changes.</remarks>
    public void OkShipSet()
    {
        if (!TryWhole(PlayerModelId.Text, out var main) || !TryWhole(FriendlyModelId.Text, out var friendly))
            return;

        var enemies = EnemyModelIdInpuFields.Select(field => EnemyId(field.Text)).ToList();
        Controls.SetShipData(enemies, main, friendly, TeammateStatus.value);
        ShipSetModel.SetActive(false);
    }

    /// <summary>An enemy id as typed: empty is 0, a number its whole part, anything else a boss's name.</summary>
    public static int EnemyId(string text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;

        return TestUIControls.IsNumeric(text) ? WholeOrZero(text) : TestUIControls.BossNameToId(text);
    }

    /// <summary>A typed id: its whole part, or 0 for empty text or text that is no number.</summary>
    public static int WholeOrZero(string? text) => TryWhole(text, out var id) ? id : 0;

    /// <summary>A typed id: 0 for empty text, else its whole part; text that is no number is refused with a hint.</summary>
    public static bool TryWhole(string? text, out int id)
    {
        id = 0;
        if (string.IsNullOrWhiteSpace(text))
            return true;

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || double.IsNaN(number))
        {
            AlertUtil.ShowHint(string.Format(C.c("不是数字：{0}")!, text));
            return false;
        }

        id = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        return true;
    }

    /// <summary>
    /// Rebuilds every ship from the form with a full record; the enemy ids are read as the form reads them, bosses'
    /// names too, and ids without a ship model become 0.
    /// </summary>
    public void ResetHP()
    {
        var controls = Controls;
        controls.SetShipData([.. Enumerable.Repeat(0, BattleDemoControls.EnemySlots)], 0, 0, 1);
        controls.ResetHP();
        var enemies = EnemyModelIdInpuFields.Select(field => Known(EnemyId(field.Text))).ToList();
        controls.SetShipData(enemies, Known(WholeOrZero(PlayerModelId.Text)), Known(WholeOrZero(FriendlyModelId.Text)),
            TeammateStatus.value);
    }

    private static int Known(int id) => id != 0 && BattleData.WhetherShipModelData(id) ? id : 0;

    /// <summary>Runs the test of the id and kind in the form.</summary>
    public void Execute()
    {
        if (string.IsNullOrWhiteSpace(SkillId.Text))
        {
            AlertUtil.ShowHint(C.c("请输入测试ID"));
            return;
        }

        if (TryWhole(SkillId.Text, out var id))
            Controls.UseSkill(id, SkillDataDropdown.value);
    }

    /// <summary>Leaves the scene for the world map and takes the display with it.</summary>
    public void Exit()
    {
        Proxies.scene.GoScene(SceneType.游戏界面, true, "");
        if (Assets.Exists<Material>(MapSky))
            AABLoaderTest._ins.Load<Material>(MapSky, _ => { });

        Time.Scale = 1;
        Proxies.battle.ExitBattle(null);
        foreach (var root in new[] { UIWapper.uiCanvas?.BattleUI, UIWapper.aniCanvas?.BattleUI })
        {
            foreach (var child in root?.Children.ToList() ?? [])
                child.Destroy();
        }
    }

    /// <summary>Takes every ship away, as the ship-size panel opens.</summary>
    public void CloseUI() => Controls.SetShipData([.. Enumerable.Repeat(0, BattleDemoControls.EnemySlots)], 0, 0, 1);

    public void SetPlayerStatusBar(Node node, int num)
    {
        var record = Controls.PlayerDataList[num];
        var bar = node.Add<PlayerStatusBar>();
        bar.Init(record.ShipId, ShipData.FullHp, record.HP, record.Shield);

        // A test ship has no captain to show.
        bar.SetRoleIcon("");
        PlayerStatusBars[num] = bar;
    }

    public void SetEnemyStatusBar(Node node, int num, Node ship)
    {
        var record = Controls.EnemyDataList[num];
        var bar = node.Add<EnemyStatusBar>();
        bar.Init(ship, record.ShipId, record.HP, record.HP, record.Shield);
        EnemyStatusBars[num] = bar;
    }

    public void ChangePlayerHp(int shipid, long hp, Action<string>? action) =>
        BarOf(PlayerStatusBars, shipid, action)?.SetHpImage(hp, action);

    public void ChangePlayerShiled(int ShipId, long number, Action<string>? action) =>
        BarOf(PlayerStatusBars, ShipId, action)?.SetShiledImage(number, action);

    public void ChangeEnemyHp(int shipid, long hp, Action<string>? action) =>
        BarOf(EnemyStatusBars, shipid, action)?.SetHpImage(hp, action);

    public void ChangeEnemyShiled(int ShipId, long number, Action<string>? action) =>
        BarOf(EnemyStatusBars, ShipId, action)?.SetShiledImage(number, action);

    public void ChangeEnemyBuff(int ShipId, cfg.FightBuff fightBuff) =>
        BarOf(EnemyStatusBars, ShipId, null)?.SetBuff(fightBuff);

    // A slot whose bar has not come shows nothing; whoever waits for the bar still hears back.
    private static T? BarOf<T>(Dictionary<int, T> bars, int slot, Action<string>? action)
        where T : HPStatusBarBase
    {
        if (bars.TryGetValue(slot, out var bar))
            return bar;

        Log.Warning($"没有血条：{slot}");
        action?.Invoke("没有血条");
        return null;
    }

    /// <exception cref="KeyNotFoundException">The slot has no bar.</exception>
    public void RemovePlayerStatusBars(int i) => RemoveBar(PlayerStatusBars, i);

    /// <exception cref="KeyNotFoundException">The slot has no bar.</exception>
    public void RemoveEnemyStatusBars(int i) => RemoveBar(EnemyStatusBars, i);

    private static void RemoveBar<T>(Dictionary<int, T> bars, int i)
        where T : Component
    {
        if (!bars.Remove(i, out var bar))
            throw new KeyNotFoundException($"No status bar in slot {i}.");

        bar.Node.Destroy();
    }

    public void ResetStatusBars()
    {
        foreach (var bar in PlayerStatusBars.Values.Cast<Component>().Concat(EnemyStatusBars.Values))
            bar.Node.Destroy();

        PlayerStatusBars.Clear();
        EnemyStatusBars.Clear();
    }

    public void InitBuffUI(Node node) => BuffUI = new BattleBuffUI(node);

    public void ShowBuffText(string s, Node target, Action<string>? action) =>
        BuffUI?.SetMiddleText(s, new Color(1, 1, 1, 1), target, action);

    /// <summary>The glyphs of a number: its size, the kind's signs and a glyph for each digit.</summary>
    public static string DamageString(int type, long amount)
    {
        var text = new StringBuilder("<size=").Append(GlyphSize).Append('>');
        if ((uint)type < (uint)Prefixes.Length)
            text.Append(Prefixes[type]);

        if (amount >= 0 && type != MissKind)
        {
            foreach (var digit in amount.ToString(CultureInfo.InvariantCulture))
                text.Append("<sprite=").Append(type).Append(digit).Append('>');
        }

        return text.ToString();
    }
}
