using DataTeam = module.battle.DataType.Team;

namespace module.battle;

// The loads of the battle's display: the head bar, the banner, the turn bar, the texts, the numbers, the two buttons
// and a status bar for every ship. Each load counts on the load counter until its set-up is done.
public sealed partial class BattleControls
{
    public const string NormalScene = "Normal";

    private const float FastScale = 3;

    /// <summary>The elements that the display loads before the ships.</summary>
    private void LoadHeadAndBanner()
    {
        var infos = GetPlayerData();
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
    private void LoadHudParts()
    {
        var turns = Bp.GetUIActionList();
        loading.LoadNode("ActionUI", UI.AreaOf("Left"), node =>
        {
            if (node is not null)
                UI.InitActionListUI(node, turns, PlayerId);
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

    // A ship's bar is loaded once its model has come; it takes back the ship's extra count when it has come too.
    private void LoadStatusBar(Down.FightShip ship, DataTeam side, int index, BattleShipBase view)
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
        if (cursor.IsEnded)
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
