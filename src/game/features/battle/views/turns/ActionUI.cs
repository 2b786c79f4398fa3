using System.Collections;
using DataTeam = module.battle.DataType.Team;

namespace module.battle;

/// <summary>
/// The turn-order bar in the left area: the coming turns from the top down, and markers where a new round begins, in
/// the order that <see cref="TurnOrder"/> keeps. At every turn and round it moves up a place; the cell that reaches the
/// top reports the end of the step, and the cell that left the top is used again at the bottom.
/// </summary>
public sealed class ActionUI : Component
{
    public const string PlayerSprite = "顺序条蓝-我方";
    public const string RoundReport = "是回合";
    private static readonly string[] SidePictures = ["战斗切图[顺序条蓝-我方]", "战斗切图[顺序条红-敌方]"];

    public List<ActionIcon> Icons = [];
    public List<ActionUIData> Data = [];
    public int Playerid;
    public float AnimationTime = 0.125f;
    public Sprite? SpritePlayer;
    public Sprite? SpriteEnemy;
    public float interval = 100;
    public Vector3 DatumPoint;
    public bool IsFirst = true;
    public int nextnum;
    private TurnOrder? order;
    private bool ended;

    /// <summary>The round of the latest marker that the bar has shown, or 1 before any.</summary>
    public int RoundNumber => order?.LastRound ?? 1;

    /// <summary>The cells reused or dropped so far: the entries that have left the top.</summary>
    public int step => order?.Passed ?? 0;

    public void Init(List<ActionUIData> data, int playerId)
    {
        Data = data;
        Playerid = playerId;
        StartRoutine(InsObj());
    }

    /// <summary>Loads the side colours, then builds the first cells from the template cell "Action".</summary>
    public IEnumerator InsObj()
    {
        var cells = order = new TurnOrder(Data, Playerid);
        var load = AABLoaderTest._ins.LoadAssetAsync<Sprite>(SidePictures);
        yield return load;
        foreach (var sprite in load.Result ?? [])
        {
            if (sprite.Name == PlayerSprite)
                SpritePlayer = sprite;
            else
                SpriteEnemy = sprite;
        }

        var template = Node.Need("Action");
        DatumPoint = template.LocalPosition;
        if (Data.Count == 0)
        {
            // Nothing to show: the template stays out of sight.
            template.SetActive(false);
            Node.SetActive(true);
            yield break;
        }

        var top = cells.Cell(0);
        var first = template.GetOrAdd<ActionIcon>();
        first.InitAction(top.ShipId, SideOf(top), AnimationTime, SpriteOf(top));
        Icons.Add(first);
        var scale = Proxies.battle.UITimeScale;
        for (var i = 1; i < cells.Shown; i++)
        {
            var copy = template.Clone(Node);
            copy.LocalPosition = DatumPoint with { Y = DatumPoint.Y - interval * i };
            var icon = copy.GetOrAdd<ActionIcon>();
            var cell = cells.Cell(i);
            if (!cell.IsRound)
            {
                icon.InitAction(cell.ShipId, SideOf(cell), AnimationTime * scale, SpriteOf(cell));
            }
            else
            {
                icon.Init(AnimationTime * scale, true);
                icon.SetRoundText(cell.Round);
            }

            Icons.Add(icon);
            copy.Name += "_" + i;
        }

        Node.SetActive(true);
    }

    /// <summary>
    /// A round's marker names neither side nor ship. The side id alone does not tell: an NPC fleet may fight as side 0.
    /// </summary>
    public static bool IsRound(ActionUIData entry) => entry.Id == 0 && entry.ShipId == 0;

    private static DataTeam SideOf(TurnCell cell) => cell.IsPlayer ? DataTeam.Player : DataTeam.Enemy;

    private Sprite? SpriteOf(TurnCell cell) => cell.IsPlayer ? SpritePlayer : SpriteEnemy;

    /// <summary>Moves the bar on by one entry.</summary>
    public void ToNext()
    {
        if (nextnum < Data.Count)
            Log.Info("id:" + Data[nextnum].Id + "ShipId:" + Data[nextnum].ShipId);

        nextnum++;
        var report = Proxies.battle.EndRoundCallback;
        if (Icons.Count == 0)
        {
            // A bar without cells, empty or not built yet, still ends its step.
            report?.Invoke(RoundReport);
            return;
        }

        if (IsFirst)
        {
            Icons[0].Active(report);
            IsFirst = false;
            return;
        }

        var seconds = AnimationTime * Proxies.battle.UITimeScale;
        for (var k = 0; k < Icons.Count; k++)
        {
            var cell = Icons[k].Node;
            cell.KillTweens(complete: true);
            var move = cell.TweenLocalPosition(Axis.Y, DatumPoint.Y + interval * (1 - k), seconds);
            if (k == 1)
                move.OnKill(() => SetSelectIcon(Icons.Count > 1 ? Icons[1] : null, report));
        }

        if (Icons.Count == 1)
        {
            // The last cell leaves the top: nothing comes up, and the step ends with the move.
            Tween.After(seconds, null).For(this).OnKill(() => SetSelectIcon(null, report));
        }
    }

    /// <summary>The cell that reached the top lights up; the one that left it goes to the bottom or away.</summary>
    public void SetSelectIcon(ActionIcon? icon, Action<string>? report)
    {
        if (ended)
            return;

        if (icon is null || icon.IsRound)
            report?.Invoke(RoundReport);
        else
            icon.Active(report);

        if (Icons.Count == 0 || order is not { } cells)
            return;

        var item = Icons[0];
        var n = Icons.Count;
        if (cells.Entering is { } next)
        {
            if (!next.IsRound)
            {
                item.ResetIcon(next.ShipId, SideOf(next), SpriteOf(next));
            }
            else
            {
                item.IsRound = true;
                item.SetObj();
                item.SetRoundText(next.Round);
            }

            item.Node.LocalPosition = DatumPoint with { Y = DatumPoint.Y - interval * (n - 1) };
            item.Node.MoveToLast();
            Icons.RemoveAt(0);
            Icons.Add(item);
        }
        else
        {
            Icons.RemoveAt(0);
            item.Node.SetActive(false);
        }

        cells.Pass();
    }

    /// <summary>Stops the cells' moves and activations.</summary>
    public void End()
    {
        ended = true;
        foreach (var icon in Icons.ToList())
        {
            icon.Node.KillTweens();
            icon.End();
        }
    }
}
