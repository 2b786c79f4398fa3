/*
 * Adds a page label and two jump buttons to the pager; their clicks only ask the owner for a page,
 * and nothing shown changes until UpdatePage is called.
 */
namespace module.ui;

/// <summary>A pager with a page label and buttons for the first and the last page.</summary>
public class PageUI : PageSimpleV
{
    public readonly Self_Txt_UI? txt;
    public readonly Self_Button endBtn;
    public readonly Self_Button startBtn;

    public PageUI(Node node, Action<int>? prevFunc, Action<int>? nextFunc)
        : base(node, prevFunc, nextFunc)
    {
        startBtn = node.RequireButton("startBtn", ClickStart);
        endBtn = node.RequireButton("endBtn", ClickLast);
        txt = Find("txt")?.Get<Self_Txt_UI>();
    }

    public override void UpdatePage(int num, int count, int min = 1, bool useOneNum = false)
    {
        base.UpdatePage(num, count, min, useOneNum);
        txt?.Text = useOneNum ? $"{pagenum}" : $"{pagenum}/{pagecount}";
    }

    public override void CheckBtnUI()
    {
        // The base must run first, because the outer buttons copy the state it gives the inner
        // ones.
        base.CheckBtnUI();
        endBtn.Interactable = nextBtn.Interactable;
        startBtn.Interactable = prevBtn.Interactable;
    }

    public void ClickStart() => TurnBackTo(min);

    /// <summary>
    /// On page 3 of 8 this asks nextFunc for 8.
    /// </summary>
    public void ClickLast() => TurnOnTo(pagecount);
}
