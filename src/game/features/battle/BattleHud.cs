using DataTeam = module.battle.DataType.Team;

namespace module.battle;

/// <summary>
/// The battle's display around the fight: loads its parts, the head bar, the banner, the turn bar, the texts, the
/// numbers, the two buttons and a status bar for every ship, each counting as a load until its set-up is done; and
/// answers the speed and finish-now buttons.
/// </summary>
/// <param name="controls">The battle scene's controller, whose display and replay the parts show.</param>
/// <param name="loading">The scene's loads, on which the parts count.</param>
public sealed class BattleHud(BattleControls controls, BattleLoading loading)
{
    public const string NormalScene = "Normal";
    public const int SkipLevelFunction = (int)FuncType.立即结束;

    private const float FastScale = 3;

    private BattleProxy Bp => controls.Bp;
    private BattleUI UI => controls.UI;

    private static int SkipUnlockLevel => FunctionLockData.GetFuncData(SkipLevelFunction)?.Param1 ?? 0;

    /// <summary>Whether the player's level opens the finish-now button; below it the button does not answer.</summary>
    public static bool SkipUnlocked => Proxies.player.vo is not { } vo || vo.Level >= SkipUnlockLevel;

    /// <summary>The skip button's label.</summary>
    public static string SkipLabel =>
        SkipUnlocked ? C.c("立即") + "\r\n" + C.c("结束") : string.Format(C.c("贸易等级{0}级开放\r\n立即结束")!, SkipUnlockLevel);

    /// <summary>The elements that the display loads before the ships.</summary>
    public void LoadHeadAndBanner()
    {
        var infos = controls.GetPlayerData();
        if (Bp.SceneName == NormalScene)
            loading.LoadNode("BattleHead", UI.AreaOf("Top"), node =>
            {
                if (node is not null)
                    UI.SetHeadUI(node, infos);
            });

        loading.LoadNode("BattleBegins", UI.UICanvas, node =>
        {
            if (node is not null)
                UI.SetBegins(node, infos);
        });
    }

    /// <summary>The elements that the display loads after the ships.</summary>
    public void LoadHudParts()
    {
        var turns = Bp.GetUIActionList();
        loading.LoadNode("ActionUI", UI.AreaOf("Left"), node =>
        {
            if (node is not null)
                UI.InitActionListUI(node, turns, controls.PlayerId);
        });
        loading.LoadNode("BuffUI", UI.ActCanvas, node =>
        {
            if (node is not null)
                UI.InitBuffUI(node);
        });

        var numbers = new Node("DamageTextPool", UI.ActCanvas);
        numbers.Rect.Stretch();
        numbers.LocalScale = Vector3.One;
        loading.LoadNode("Damage_text", numbers, node =>
        {
            if (node is not null)
                UI.InitDamage(node);
        });
        loading.LoadNode("BattleExitBtn", UI.AreaOf("Right"), node =>
        {
            if (node?.Get<Self_Button>() is not { } button)
                return;

            if (SkipUnlocked)
            {
                UI.SetExitBtn(button);
                return;
            }

            button.Interactable = false;
            EngineUtils.GetChild<Self_Txt_UI>(node, "Text").Text = SkipLabel;
        });
        loading.LoadNode("BattleFFBtn", UI.AreaOf("Right"), node =>
        {
            if (node is not null)
                UI.SetFFBtn(node, FFBtn);
        });
    }

    /// <summary>
    /// A ship's bar, loaded once its model has come; it takes back the ship's extra count when it has come too.
    /// </summary>
    public void LoadStatusBar(Down.FightShip ship, DataTeam side, int index, BattleShipBase view)
    {
        if (side == DataTeam.Player)
        {
            loading.LoadNode("PlayerStatusBar", UI.AreaOf("Down"), node =>
            {
                loading.Release();
                if (node is null)
                    return;

                node.LocalPosition = node.LocalPosition with { X = BattleUI.PlayerBarX(index), Y = 0 };
                UI.SetPlayerStatusBar(node, ship);
            });
        }
        else if (index == 0 && Bp.SceneName != NormalScene)
        {
            loading.LoadNode("BattleHeadBOSS", UI.AreaOf("Top"), node =>
            {
                loading.Release();
                if (node is not null)
                    UI.SetBossStatusBar(node, ship);
            });
        }
        else
        {
            loading.LoadNode("EnemyStatusBar", UI.ActCanvas, node =>
            {
                loading.Release();
                if (node is null)
                    return;

                var anchor = view.GetHpPosition();
                var at = BattleUI.ToActCanvas(anchor.Position, Vector3.Zero);
                node.LocalPosition = new Vector3(at.X, at.Y, 0);
                UI.SetEnemyStatusBar(node, ship, anchor);
                node.MoveToFirst();
            });
        }
    }

    /// <summary>The speed button: between normal and triple speed; the choice stays for later battles.</summary>
    public void FFBtn(Graphic? background, Graphic? icon)
    {
        if (controls.IsEnded)
            return;

        // The chosen speed, not the engine's: during the banner the engine runs at 1 whatever the button shows.
        if (Bp.ScenesTimeScale != 1)
        {
            Time.Scale = 1;
            Bp.ScenesTimeScale = 1;
            if (background is not null)
                background.Color = Color.White;

            if (icon is not null)
                icon.Color = Color.White;

            return;
        }

        Time.Scale = FastScale;
        Bp.ScenesTimeScale = FastScale;
        background?.HexToColor(BattleUI.FastBack);
        icon?.HexToColor(BattleUI.FastIcon);
    }

    /// <summary>A press of the speed button.</summary>
    public void FFBtn() => FFBtn(UI.BtnBG, UI.BtnIcon);

    /// <summary>A press of the finish-now button; below the level that opens it, it does not answer.</summary>
    public void SkipBtn()
    {
        if (UI.BattleExitBtn is { Interactable: true } button)
            button.Click();
    }
}
