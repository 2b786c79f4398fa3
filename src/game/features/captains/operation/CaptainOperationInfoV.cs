/*
 * Shows the figures of the captain passed as Data and, for one not owned, a button that starts the
 * first jump of the captain's table row. OnLive keeps the captain in shown, which ClickJump reads
 * later.
 */
namespace module.captain;

/// <summary>The overview of a captain: their figures, and for one not yet owned the way to where they are recruited.</summary>
public sealed class CaptainOperationInfoV : ViewPanel
{
    private const float OwnedHeight = 774;
    private const float NotOwnedHeight = 620;

    private CaptainInfoV infoV = null!;
    private NodeRect infoRectT = null!;
    private XButton jumpBtn = null!;
    private CaptainVo? shown;

    public CaptainOperationInfoV(string resName, Node host)
        : base(resName, host)
    {
    }

    public void ClickJump()
    {
        // Does nothing when no captain is shown or when Jump is null or empty.
        if (shown?.C_Captain.Jump is [var first, ..])
            JumpUtil.StartJump(first);
    }

    protected override void InitFace()
    {
        infoRectT = bodyNode.Need("infoV").Rect!;
        infoV = new CaptainInfoV(bodyNode.Need("infoV/view/content"));
        jumpBtn = new XButton(bodyNode.Need("jumpBtn"), C.c("前往招募"), ClickJump, useSpacing: true);
        bodyNode.SetLanguageText("jumpBtn/hintTxt", "未招募");
    }

    protected override void OnLive()
    {
        shown = Data as CaptainVo;
        if (shown is null)
            return;

        var owned = shown.captain is not null;
        // An owned captain is shown from their own record with their ship; otherwise the table row
        // stands in, with ship 0.
        if (owned)
            infoV.ShowData(shown, shown.captain!.ShipId);
        else
            infoV.ShowData(shown.C_Captain, 0);

        infoRectT.Size = infoRectT.Size with { Y = owned ? OwnedHeight : NotOwnedHeight };
        jumpBtn.SetActive(!owned);
    }
}
