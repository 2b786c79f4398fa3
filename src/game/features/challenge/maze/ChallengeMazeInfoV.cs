using cfg;
using module.map;

namespace module.challenge;

/// <summary>
/// The board of one maze layer: 60 hexagons under fog, the fleet's token, and the counts of what is left. A tap walks
/// the fleet along a path that the server checks and runs the event of the cell it stands beside: a fight, a chest,
/// a wish, a warning or the door to the next layer. Its data is the layer's id. What the board holds and decides is
/// in <see cref="ChallengeMazeBoard"/>; this draws it, animates it and sends the requests.
/// </summary>
public sealed class ChallengeMazeInfoV : ViewPanel
{
    public const string WishPool = "wishVFX";
    public const string FlashPool = "openBoxVFX";
    public const string GlowPool = "giftVFX";

    private const float FlashSeconds = 2.0f;
    private const float SlideSeconds = 0.5f;
    private const int PointsPerStep = 10;
    private const float PulseSeconds = 0.2f;
    private const float PulseScale = 1.1f;
    private const float FollowSeconds = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float FadeGap = 0.1f;

    private readonly Action<int>? callBack;
    private ChallengeMazeModel pm;

    private readonly ChallengeMazeBoard board = new();
    private readonly List<ChallengeMazeBoxItem> boxes = [];
    private readonly List<ChallengeMazeVFXPoolItem> showingVFX = [];
    private readonly Dictionary<string, ObjectPool> _poolDic = [];
    private Action? tryClick;

    private readonly Self_Txt_UI[] totals = new Self_Txt_UI[4];
    private NodeRect content = null!;
    private NodeRect viewport = null!;
    private Self_Image player = null!;
    private Node playerBox = null!;
    private Node bossBoxImg = null!;
    private Node bossHint = null!;
    private Node transformDoor = null!;
    private SpritePickerList spritePicker = null!;
    private Self_Image black = null!;

    public ChallengeMazeInfoV(string bodyResName, Node node, ChallengeMazeModel pm, Action<int>? callBack)
        : base(bodyResName, node)
    {
        // A body that was there already built its face, with a model of its own, before this line.
        this.pm = pm;
        this.callBack = callBack;
    }

    /// <summary>The model whose state the board draws.</summary>
    public ChallengeMazeModel Model => pm;

    /// <summary>The cells in board order.</summary>
    public IReadOnlyList<ChallengeMazeBoxItem> Boxes => boxes;

    public int CurPlayerItemIdx => board.CurPlayerItemIdx;

    public bool IsFinishAll => board.IsFinishAll;

    public bool HasPendingClick => tryClick is not null;

    public IReadOnlyCollection<int> LimitMoveItemId => board.LimitMoveItemId;

    public IReadOnlyList<ChallengeMazeVFXPoolItem> ShowingVFX => showingVFX;

    protected override void InitFace()
    {
        pm = new ChallengeMazeModel();
        for (var i = 0; i < totals.Length; i++)
            totals[i] = GetChild<Self_Txt_UI>("txt" + (i + 1));

        bodyNode.Need("bgImg").GetOrAdd<AdaptiveResolutionNode>().Init(isScale: false, useSelfRate: true);
        viewport = bodyNode.Need("itemRect/view").Rect;
        content = bodyNode.Need("itemRect/view/content").Rect;
        var template = content.Node.Child(0);
        for (var i = 0; i < MazeHexes.CellCount; i++)
        {
            var cell = i == 0 ? template : template.Clone(content.Node);
            cell.Name = "cell" + i;
            boxes.Add(new ChallengeMazeBoxItem(cell, i, ClickBox));
        }

        new XButton(bodyNode.Need("btn"), C.c("结束探索"), () => ToEndExplore(0)).SetSoundClick2();
        player = GetChild<Self_Image>("player");
        playerBox = bodyNode.Need("playerBox");
        bossBoxImg = bodyNode.Need("bossBoxImg");
        bossHint = bodyNode.Need("bossHint");
        transformDoor = bodyNode.Need("transformDoor");
        spritePicker = GetChild<SpritePickerList>("spritePicker");
        black = GetChild<Self_Image>("black");
        foreach (var (name, node) in new[] { (WishPool, "wishVFX_Pool"), (FlashPool, "openBoxVFX_Pool"), (GlowPool, "giftVFX_Pool") })
        {
            var poolNode = bodyNode.Need(node);
            var res = name switch
            {
                WishPool => VFXResData.ChallengeMazeVFX_Wish,
                FlashPool => VFXResData.ChallengeMazeVFX_Unlock,
                _ => VFXResData.ChallengeMazeVFX_GiftLight,
            };
            var pool = new ObjectPool(res, poolNode, name);
            pool.SetUseCopy(true);
            _poolDic[name] = pool;
        }
    }

    protected override void OnLive()
    {
        black.Node.SetActive(false);
        pm.SendEnterMaze(Data is int layer ? layer : 0, GetDataDone);
    }

    protected override void OnShow()
    {
    }

    protected override void OnDead() => ReturnEffects();

    /// <summary>Lays the layer out from the model's state, or hands back to the list when the layer was refused.</summary>
    public void GetDataDone(bool ok)
    {
        // A reply that comes after the board was closed, or destroyed with its screen, has nothing left to lay out.
        if (!isOnLive)
            return;

        if (!ok)
        {
            callBack?.Invoke(0);
            return;
        }

        if (pm.curMazeInfo is not { } info)
            return;

        tryClick = null;

        // Whatever was shown belongs to the cells as they were; the new layout brings its own.
        ReturnEffects();
        var layerId = Data is int id ? id : info.LayerId;
        var isLastLayer = ChallengeMazeBoard.IsLastLayer(layerId, MazeData.GetMazeLayerses());
        board.Lay(MazeData.GetMazeBoxList(info.TemplateId) ?? [], layerId, isLastLayer, info);
        var records = board.Records;
        foreach (var record in records)
            record.allSprite = spritePicker;

        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i].node.SetActive(i < records.Count);
            if (i < records.Count)
                boxes[i].Show(records[i]);
        }

        for (var i = 0; i < records.Count; i++)
            CheckBoxVFX(i);

        SetTotalNumData();
        SetPlayerFace();
        SetPlayerPos(board.CurPlayerItemIdx, null);
        PlaceMarker(bossBoxImg, board.BossIdx);

        // The plate points at the boss's ring, which may lie beyond the view; once the boss is beaten there is none.
        bossHint.SetActive(board.BossIdx >= 0);
        PlaceMarker(transformDoor, board.DoorIdx);
        SetVisible(true);
    }

    private void SetTotalNumData()
    {
        for (var i = 0; i < totals.Length; i++)
            totals[i].Text = "X" + board.Counts[i];
    }

    /// <summary>The token shows the highest-grade ship of the first war fleet.</summary>
    private void SetPlayerFace()
    {
        cfg.ShipMake? best = null;
        foreach (var ship in Proxies.ship.GetFleetShipList(1))
        {
            if (ship.CShip.Grade > 0 && (best is null || ship.CShip.Grade > best.Grade))
                best = ship.CShip;
        }

        if (best?.GetShipIcon() is { } icon)
            AABUtils.ShowRes(player, icon);
    }

    private void PlaceMarker(Node marker, int idx)
    {
        marker.SetActive(idx >= 0);
        if (idx < 0)
            return;

        marker.SetParent(boxes[idx].node);
        marker.SiblingIndex = boxes[idx].node.ChildCount - 1;
        marker.LocalPosition = Vector3.Zero;
    }

    private void CheckBoxVFX(int idx)
    {
        switch (ChallengeMazeBoard.SteadyEffectOf(board.Records[idx]))
        {
            case MazeGridType.GiftBox:
                SetBoxVFX(idx, GlowPool);
                break;
            case MazeGridType.Wish:
                SetBoxVFX(idx, WishPool);
                break;
        }
    }

    private void SetBoxVFX(int idx, string poolName)
    {
        var item = _poolDic[poolName].Obtain<ChallengeMazeVFXPoolItem>(null);
        showingVFX.Add(item);
        var group = boxes[idx].ContentNode;
        item.Node.SetParent(group);
        item.Node.LocalScale = Vector3.One;
        item.Node.LocalPosition = Vector3.Zero;
        item.Node.SiblingIndex = poolName == WishPool ? group.ChildCount - 1 : 0;
        if (poolName != FlashPool)
            return;

        Tween.After(FlashSeconds, () =>
        {
            if (showingVFX.Remove(item))
                _poolDic[FlashPool].Recovery(item.Node);
        }).For(item);
    }

    /// <summary>Gives every shown effect back to its pool.</summary>
    private void ReturnEffects()
    {
        foreach (var item in showingVFX)
        {
            item.KillTweens();
            if (item.Node.IsAlive())
                _poolDic[item.poolName].Recovery(item.Node);
        }

        showingVFX.Clear();
    }

    /// <summary>A tap on a cell.</summary>
    public void ClickBox(ChallengeMazeBoxItem box)
    {
        var (step, stand) = board.PlanClick(box.idx);
        switch (step)
        {
            case ChallengeMazeBoard.ClickStep.MoveOnto:
                ToMove(stand);
                break;
            case ChallengeMazeBoard.ClickStep.RunNow:
                tryClick = null;
                DealClickBox(box);
                break;
            case ChallengeMazeBoard.ClickStep.MoveThenRun:
                ToMove(stand, () => DealClickBox(box));
                break;
            case ChallengeMazeBoard.ClickStep.Unreachable:
                tryClick = null;
                break;
        }
    }

    private void DealClickBox(ChallengeMazeBoxItem box)
    {
        if (box.data is not { } record)
            return;

        if (record.isNextDoor)
        {
            ToEndExplore(1);
            return;
        }

        if (record.isDone)
            return;

        var position = record.plot.Position;
        switch ((MazeGridType)record.plot.Type)
        {
            case MazeGridType.Obstacle:
                AlertUtil.ShowWarm(C.c("有障碍物，无法移动到该位置"));
                break;
            case MazeGridType.Monster:
            case MazeGridType.BOSS:
                pm.SendSeeNPCData(position, ToFightNpc);
                break;
            case MazeGridType.GiftBox:
                pm.SendOpenMazeChest(position, ShowEventDoneAni);
                break;
            case MazeGridType.Wish:
                ChallengeMazeWishPanel.Show(new ChallengeMazeWishPanelData
                {
                    layerId = record.layerId,
                    gridPlot = record.plot,
                    callBack = ToGetWish,
                });
                break;
        }
    }

    private void ToFightNpc(object reply) =>
        pm.SendFightMazeNPC(Data is int layer ? layer : 0, reply is Down.CheckMazeNpc npc ? npc.GridId : 0);

    private void ToGetWish(int position) => pm.SendMazeWishing(position, ShowEventDoneAni);

    /// <summary>A chest or wish is done: its picture fades, it may be walked on, and the counts follow.</summary>
    public void ShowEventDoneAni(int gridId)
    {
        if (!isOnLive)
            return;

        foreach (var i in board.EventDone(gridId))
            boxes[i].ShowDone();

        SetTotalNumData();
    }

    /// <summary>Walks the fleet to a cell along the path that the server is told of.</summary>
    /// <param name="then">What to do beside the target once the token arrives; dropped when the move fails.</param>
    private void ToMove(int target, Action? then = null)
    {
        // What waited for an earlier slide was meant for another cell; a move that fails leaves nothing waiting.
        tryClick = null;
        if (pm.curMazeInfo is not { } before)
            return;

        var path = board.PathTo(target);

        // A finished cell that no path reaches is left alone: the token does not jump and nothing is sent.
        if (path.Count == 0)
            return;

        var seenBefore = before.SeenList.ToHashSet();
        var gridList = board.GridListOf(path);
        var layerAsked = before.LayerId;
        pm.SendMoveMaze(gridList, () =>
        {
            if (!isOnLive || pm.curMazeInfo is not { } now || now.LayerId != layerAsked)
                return;

            tryClick = then;
            foreach (var i in board.Reveal(seenBefore, now.SeenList))
            {
                boxes[i].PlayReveal(0.1f + (Random.Shared.NextSingle() * 0.4f));
                SetBoxVFX(i, FlashPool);
                CheckBoxVFX(i);
            }

            SetPlayerPos(target, path);
        });
    }

    private void SetPlayerPos(int idx, List<int>? path)
    {
        player.Node.SetParent(content.Node);
        playerBox.SetParent(content.Node);
        player.Node.KillTweens();
        if (path is { Count: > 0 })
        {
            var points = path.Select(i => LocalOf(boxes[i].node)).ToList();
            var dense = Densify(points, PointsPerStep);
            player.Node.TweenPath(dense, SlideSeconds, Space.Local).Eased(Ease.Linear).OnComplete(PlayerMoveDone);
            playerBox.LocalPosition = points[^1];
        }
        else
        {
            player.Node.LocalPosition = LocalOf(boxes[idx].node);
            playerBox.LocalPosition = player.Node.LocalPosition;
        }

        playerBox.LocalScale = Vector3.One;
        playerBox.KillTweens();
        playerBox.TweenScale(PulseScale, PulseSeconds).OnComplete(() => playerBox.TweenScale(1, PulseSeconds));
        ViewLookAt(idx);
        board.CurPlayerItemIdx = idx;
    }

    /// <summary>A path of cells as one line, with points between the cells for an even glide.</summary>
    private static List<Vector3> Densify(IReadOnlyList<Vector3> points, int perStep)
    {
        var line = new List<Vector3> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            for (var k = 1; k <= perStep; k++)
                line.Add(Vector3.Lerp(points[i - 1], points[i], k / (float)perStep));
        }

        return line;
    }

    private void PlayerMoveDone()
    {
        var action = tryClick;
        tryClick = null;
        action?.Invoke();
    }

    private Vector3 LocalOf(Node cell) => content.Node.ToLocal(cell.Position) with { Z = 0 };

    /// <summary>Scrolls the board when the cell lies near an edge of the view.</summary>
    private void ViewLookAt(int idx)
    {
        var cell = boxes[idx].node;
        var inView = viewport.Node.ToLocal(cell.Position);
        var size = viewport.Size;
        var rx = (inView.X + (viewport.Pivot.X * size.X)) / size.X;
        var ry = (inView.Y + (viewport.Pivot.Y * size.Y)) / size.Y;
        if (ry is > 0.2f and < 0.8f && rx is > 0.3f and < 0.7f)
            return;

        var p = LocalOf(cell) - CentreOf(content);
        var c = content.Size;
        var x = Clamp(-p.X, (c.X - size.X) / 2);
        var y = Clamp(-p.Y, (c.Y - size.Y) / 2);
        // (x, y) is where the content's middle should come to lie from the view's middle, whatever its pivot.
        var middle = viewport.Node.ToLocal(content.Node.ToWorld(CentreOf(content))) - CentreOf(viewport);
        var shift = new Vector2(x - middle.X, y - middle.Y);
        content.Node.KillTweens();
        content.Node.TweenAnchoredPosition(content.AnchoredPosition + shift, FollowSeconds);
    }

    private static Vector3 CentreOf(NodeRect rect) =>
        new((0.5f - rect.Pivot.X) * rect.Size.X, (0.5f - rect.Pivot.Y) * rect.Size.Y, 0);

    private static float Clamp(float value, float bound) =>
        bound <= 0 ? 0 : Math.Clamp(value, -bound, bound);

    /// <summary>Ends the exploration (0) or goes through the door (1), asking first where something would be lost.</summary>
    public void ToEndExplore(int isNext)
    {
        if (isNext == 0 && board.IsFinishAll)
        {
            ToCompleteExplore(0);
            return;
        }

        var text = isNext == 1
            ? C.c("是否确认前往下一层？") + "\r\n" + C.c("前往前请先确认本层奖励是否已领取完毕，避免出现不必要的损失。")
            : C.c("本层还有尚未获取的奖励，是否确认结束探索？");
        var alert = new AlertUIData(text, "") { isCenter = true };
        alert.SetAction(() => ToCompleteExplore(isNext));
        AlertUI.Show(alert);
    }

    private void ToCompleteExplore(int isNext) =>
        pm.SendLeaveMaze(isNext, () =>
        {
            if (!isOnLive)
                return;

            if (isNext != 1 || pm.curMazeInfo is not { } next)
            {
                callBack?.Invoke(0);
                return;
            }

            Data = next.LayerId;
            black.Color = new Color(0, 0, 0, 0);
            black.Node.SetActive(true);
            black.KillTweens();
            black.TweenAlpha(1, FadeSeconds).OnComplete(() =>
                black.TweenAlpha(0, FadeSeconds).Delayed(FadeGap)
                    .OnStart(() =>
                    {
                        GetDataDone(true);
                        callBack?.Invoke(next.LayerId);
                    })
                    .OnComplete(() => black.Node.SetActive(false)));
        });
}
