/*
 * Carries a harpoon throw from the tap to its return. ClickPos checks the round's status,
 * ToHarpoon aims and finds the cell hit, and ToHarpoonGift sends the request, whose reply starts
 * the flight. The flight then runs by tween callbacks through HarpoonArriveDone and PullBack to
 * GetGiftAniComplete. getGiftIdx, localPos and getGiftList hold the throw between these steps, and
 * StopThrow ends it early. InitLauncher must have run before any of this.
 */
using System.Globalization;
namespace module.treasure;

// The harpoon: aiming at a tap, the ray against the cells, the request, and the line going out and coming back.
public sealed partial class HarpoonGiftUI
{
    private const float Speed = 1000;
    private const float RestLength = 100;
    private const float RopeStart = 60;
    private const float RopeHeight = 10;
    private const float RopeRepeat = 225;
    private const float PullDelay = 0.5f;
    private const float DegreesPerRadian = 57.29578f;
    private const int NoCell = -1;

    /// <summary>Far enough for a ray from the launcher to cross the whole cave.</summary>
    private const float RayLength = 5000;

    private readonly List<UiRayHit> rayHits = [];

    private Node launcher = null!;
    private Node pivot = null!;
    private Node head = null!;
    private Image rope = null!;
    private Node blocker = null!;
    private Vector2 headRest;

    public float speed = Speed;
    public int getGiftIdx = NoCell;
    public Vector2 localPos;
    public List<Down.IdNumType> getGiftList = [];

    private void InitLauncher()
    {
        launcher = Find("play/launcher");
        pivot = launcher.Need("pivot");
        head = pivot.Need("head");
        rope = pivot.Need("rope").Require<Image>();
        // The resting place is noted once here, because each throw puts the head back to it before
        // aiming.
        headRest = head.Rect.AnchoredPosition;
        blocker = Find("blocker");
    }

    private void ClickPos(Vector2 screenPos)
    {
        // While the catch is being settled no case matches, so a tap does nothing.
        switch (Status)
        {
            case HarpoonGiftUIType.钓宝中:
                hintTxt.SetActive(false);
                if (State.HarpoonNum < 1)
                    ClickAddHarpoon();
                else
                    ToHarpoon(screenPos);
                break;
            case HarpoonGiftUIType.已探查:
                AlertUtil.ShowWarm(C.c("请点击开始钓宝"));
                break;
            case HarpoonGiftUIType.未探查:
                AlertUtil.ShowWarm(C.c("请先探测宝物"));
                break;
        }
    }

    private void ToHarpoon(Vector2 screenPos)
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_发射鱼叉);
        head.Rect.AnchoredPosition = headRest;
        localPos = ViewOffsetUtil.ScreenPosToUILocalPos(launcher.Rect, screenPos);
        // Both points are in the launcher's space, as pivot is its child, so the difference points
        // from the pivot to the tap.
        var d = localPos - new Vector2(pivot.LocalPosition.X, pivot.LocalPosition.Y);
        // A tap right on the pivot has no direction, and normalizing a zero vector would give NaN,
        // so it stays zero.
        d = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        // Atan2 gives radians and the node wants degrees: straight up, d = (0, 1), becomes 90.
        pivot.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * DegreesPerRadian);

        // The ray's length doesn't depend on how far away the tap was, so a cell short of the
        // tapped point or beyond it can be hit too.
        UiRays.Cast(Node.GetInParents<Canvas>()!.Root, cellArea.Node, pivot.Position, d, RayLength, rayHits);
        getGiftIdx = NoCell;
        if (rayHits.Count > 0)
        {
            var hit = rayHits[0];
            // The hit point is taken into the pivot's space so that its length is the distance the
            // harpoon has to travel.
            var inPivot = pivot.ToLocal(hit.WorldPoint);
            localPos = new Vector2(inPivot.X, inPivot.Y);
            // A cell's node name is read as its index in the grid; a name that isn't a number
            // counts as a miss.
            getGiftIdx = int.TryParse(hit.Area.Node.Name, CultureInfo.InvariantCulture, out var idx) ? idx : NoCell;
        }

        // On a miss the harpoon flies to the tapped point instead, again measured from the pivot.
        if (getGiftIdx == NoCell)
            localPos = ViewOffsetUtil.ScreenPosToUILocalPos(pivot.Rect, screenPos);

        ToHarpoonGift();
    }

    private void ToHarpoonGift()
    {
        var cell = CellAt(getGiftIdx);
        if (cell?.Treasure is { } treasure)
        {
            pm.SendHuntTreasure(treasure.Row, treasure.Col, 0, 0, caught =>
            {
                getGiftList = caught;
                SetHarpoon();
                StartSendHarpoon();
            });
            return;
        }

        // A hit on a cell without a treasure is turned into a miss, so the later steps touch no
        // cell. The request is still sent, with row and column 0, and the harpoon count is redrawn
        // from the state after the reply.
        getGiftIdx = NoCell;
        pm.SendHuntTreasure(0, 0, 0, 0, _ =>
        {
            SetHarpoon();
            StartSendHarpoon();
        });
    }

    /// <summary>
    /// Gives null for NoCell and for indexes past the grid, which lets each later step treat a miss
    /// as having no cell.
    /// </summary>
    private HarpoonGiftItem? CellAt(int idx) =>
        idx >= 0 && idx < cells.itemList.Count ? cells.itemList[idx] as HarpoonGiftItem : null;

    private void StartSendHarpoon()
    {
        launcher.SetActive(true);
        blocker.SetActive(true);
        // Dividing distance by speed gives the seconds. With r = 500 and speed 1000, the width
        // grows from 100 to 600 in 0.5 seconds.
        var r = localPos.Length();
        pivot.TweenSizeDelta(new Vector2(r + RestLength, RestLength), r / speed)
            .Eased(Ease.OutCubic).OnUpdate(UpdateLine).OnComplete(HarpoonArriveDone).For(this);
    }

    private void HarpoonArriveDone()
    {
        if (CellAt(getGiftIdx) is { } cell)
        {
            // The cell is given the harpoon's head to hang its icon on, and the pull waits for
            // PullDelay; a miss turns back at once.
            cell.CallHarpoon(head);
            Tween.After(PullDelay, PullBack).For(this);
        }
        else
        {
            PullBack();
        }
    }

    private void PullBack()
    {
        var r = localPos.Length();
        pivot.TweenSizeDelta(new Vector2(RestLength, RestLength), r / speed)
            .Eased(Ease.Linear).OnUpdate(UpdateLine).OnComplete(GetGiftAniComplete).For(this);
    }

    /// <summary>
    /// Shows the catch of a hit. A hit that brought nothing up still returns the icon, and the cell is drawn again from
    /// the state, so that no treasure is left riding the hidden harpoon.
    /// </summary>
    private void GetGiftAniComplete()
    {
        if (CellAt(getGiftIdx) is { } cell)
        {
            cell.CallBackIconT();
            if (getGiftList.Count > 0)
            {
                var rewardId = cell.Treasure?.RewardId ?? 0;
                var caught = new HarpoonGiftGetDonePanelData { id = rewardId, itemDatas = getGiftList };
                HarpoonGiftGetDonePanel.Show(caught);
            }

            // CellAt only checks against the grid, so the index is checked against the cave list
            // as well.
            if (getGiftIdx < State.Cave.Count)
                cell.Show(State.Cave[getGiftIdx]);
        }

        launcher.SetActive(false);
        blocker.SetActive(false);
    }

    private void UpdateLine()
    {
        // The rope is shorter than the pivot by RopeStart, and never negative. Its texture repeats
        // each RopeRepeat units instead of stretching: a pivot 510 wide gives a rope of 450 and 2
        // repeats.
        var w = Math.Max(pivot.Rect.Width - RopeStart, 0);
        rope.Node.Rect.SizeDelta = new Vector2(w, RopeHeight);
        rope.Region = rope.Region with { Width = w / RopeRepeat };
    }

    private void StopThrow()
    {
        // Killing the tweens means their completion callbacks won't tidy up, so the lines below
        // shorten the rope, redraw the cell and hide the launcher and blocker themselves.
        Tween.KillAll(this);
        pivot.Rect.SizeDelta = new Vector2(RestLength, RestLength);
        UpdateLine();
        if (CellAt(getGiftIdx) is { } cell && getGiftIdx < State.Cave.Count)
            cell.Show(State.Cave[getGiftIdx]);

        getGiftIdx = NoCell;
        launcher.SetActive(false);
        blocker.SetActive(false);
    }
}
