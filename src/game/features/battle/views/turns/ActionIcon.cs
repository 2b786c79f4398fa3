/*
 * Shows one cell of the turn order and lets it be refilled, so that a bar can use the same cell
 * again. Init finds the child nodes and must come before the other calls; InitAction and InitRound
 * go through it, and SetObj then shows the parts that IsRound asks for. Active plays the growth at
 * the top and reports through its callback, and ResetIcon undoes that growth from the places that
 * Init recorded. Active and End share the running sequence, so either can cut an activation short.
 */
using System.Globalization;
using DataTeam = module.battle.DataType.Team;

namespace module.battle;

/// <summary>One cell of the turn-order bar: a turn, with the ship's and captain's pictures in its side's colour, or the
/// marker of a new round.</summary>
public sealed class ActionIcon : Component
{
    private const float ActiveBackScale = 1.2f;
    private const float ActivePictureScale = 1.3f;
    /// <summary>
    /// Active moves the pictures to these local X values, not by them, so they must fit the layout
    /// of the cell.
    /// </summary>
    private const float ActiveShipX = -5;
    private const float ActiveRoleX = 75;

    public Self_Image BG1 = null!;
    public Self_Image BG2 = null!;
    public Self_Image ShipIcon = null!;
    public Self_Image RoleIcon = null!;
    public Vector3 ShipPost;
    public Vector3 RolePost;
    public Self_Txt_UI RoundText = null!;
    public Node Round = null!;
    private Tween? _sequence;

    public float AnimationTime { get; set; }

    /// <summary>
    /// Setting this alone changes nothing on screen; SetObj must follow. ActionUI reads it when the
    /// cell reaches the top, to choose between activating it and reporting only a round.
    /// </summary>
    public bool IsRound { get; set; }

    public void Init(float time, bool isRound)
    {
        IsRound = isRound;
        AnimationTime = time;
        BG1 = EngineUtils.GetChild<Self_Image>(Node, "BG");
        BG2 = EngineUtils.GetChild<Self_Image>(Node, "BG2");
        ShipIcon = EngineUtils.GetChild<Self_Image>(Node, "Mask/ShipIcon");
        RoleIcon = EngineUtils.GetChild<Self_Image>(Node, "Mask/RoleIcon");
        Round = Node.Need("Round");
        RoundText = EngineUtils.GetChild<Self_Txt_UI>(Round, "RoundText");
        // Taken from the layout before Active shifts the pictures. ResetIcon returns to these
        // places, so Init must not run on a cell that is already lit, or it would record the
        // shifted ones.
        ShipPost = ShipIcon.Node.LocalPosition;
        RolePost = RoleIcon.Node.LocalPosition;
        SetObj();
    }

    /// <summary>Shows the parts of a turn, or only the round marker.</summary>
    public void SetObj()
    {
        BG1.Node.SetActive(!IsRound);
        BG2.Node.SetActive(!IsRound);
        ShipIcon.Node.SetActive(!IsRound);
        // Comes on for any turn, with or without a captain's picture; Fill has to run after this
        // to hide it when the picture's name is empty.
        RoleIcon.Node.SetActive(!IsRound);
        Round.SetActive(IsRound);
    }

    public void InitAction(ulong shipId, DataTeam team, float time, Sprite? sprite)
    {
        Init(time, false);
        Fill(shipId, team, sprite);
        Round.SetActive(false);
    }

    public void InitRound(float time) => Init(time, true);

    /// <summary>Takes a used cell back to the fresh look of a turn.</summary>
    public void ResetIcon(ulong shipId, DataTeam team, Sprite? sprite)
    {
        IsRound = false;
        SetObj();
        BG1.Node.LocalScale = Vector3.One;
        BG2.Node.LocalScale = Vector3.One;
        // Active leaves BG1 clear and BG2 opaque; the fresh look is the reverse.
        BG1.Alpha = 1;
        BG2.Alpha = 0;
        ShipIcon.Node.LocalScale = Vector3.One;
        ShipIcon.Node.LocalPosition = ShipPost;
        RoleIcon.Node.LocalPosition = RolePost;
        RoleIcon.Node.LocalScale = Vector3.One;
        Fill(shipId, team, sprite);
    }

    private void Fill(ulong shipId, DataTeam team, Sprite? sprite)
    {
        var bp = Proxies.battle;
        var player = team == DataTeam.Player;
        var model = player ? bp.GetPlayerShipModelId(shipId) : bp.GetEnemyShipModelId(shipId);
        var captain = player ? bp.GetPlayerCaptainHalf(shipId) : bp.GetEnemyCaptainHalf(shipId);
        BG1.Sprite = sprite;
        // A cell used again must not keep the picture of its earlier ship.
        if (BattleData.GetShipPic(model) is { Length: > 0 } picture)
            ShipIcon.LoadSpriteNew(picture);
        else
            ShipIcon.Sprite = null;

        RoleIcon.Node.SetActive(captain.Length > 0);
        if (captain.Length > 0)
            RoleIcon.LoadSpriteNew(captain);
    }

    public void ResetRound(int number)
    {
        IsRound = true;
        SetObj();
        SetRoundText(number);
    }

    public void SetRoundText(int number) => RoundText.Text = string.Format(
        CultureInfo.InvariantCulture, "{0}<color=#5ACEFF>{1}</color>{2}", C.c("第"), number, C.c("轮"));

    /// <summary>The cell reaches the top: it lights up and grows, then reports the turn.</summary>
    public void Active(Action<string>? callBack)
    {
        // Killing an unfinished activation runs its OnKill, so the earlier turn is still reported.
        _sequence?.Kill();
        var seconds = AnimationTime * Proxies.battle.UITimeScale;
        var sequence = Tween.Sequence(this);
        // One tween is appended and the others join it, so the whole takes a single span: 0.125 at
        // a time scale of 2 lasts 0.25 seconds.
        sequence.Append(BG1.TweenAlpha(0, seconds));
        sequence.Join(BG2.TweenAlpha(1, seconds));
        sequence.Join(BG1.Node.TweenScale(ActiveBackScale, seconds));
        sequence.Join(BG2.Node.TweenScale(ActiveBackScale, seconds));
        sequence.Join(ShipIcon.Node.TweenScale(ActivePictureScale, seconds));
        sequence.Join(ShipIcon.Node.TweenLocalPosition(Axis.X, ActiveShipX, seconds));
        sequence.Join(RoleIcon.Node.TweenLocalPosition(Axis.X, ActiveRoleX, seconds));
        sequence.Join(RoleIcon.Node.TweenScale(ActivePictureScale, seconds));

        // The turn ends with the activation, also when it is cut short.
        var reported = false;
        var label = "当前回合" + Node.Name;
        sequence.OnKill(() =>
        {
            if (reported)
                return;

            // Set before the callback runs, so a kill that the callback itself causes cannot
            // report the same activation twice.
            reported = true;
            callBack?.Invoke(label);
        });
        _sequence = sequence;
    }

    /// <summary>
    /// An activation still running reports its turn here too, through OnKill.
    /// </summary>
    public void End() => _sequence?.Kill();
}
