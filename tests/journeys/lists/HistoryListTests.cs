/*
 * Pulls a history of 45 entries past its ends by setting the content's position and calling
 * `UpdateRectValue`. The two pages hold 20 lines of 50 each, so one page is 1000 high. A turn
 * needs time to finish, so each check comes after a wait.
 */
namespace Lanfan.Journeys;

/// <summary>The two pages of a history, which turn on the shared timer.</summary>
public sealed class HistoryListTests
{
    [Fact]
    public void A_pull_past_an_end_turns_one_page_and_keeps_the_place() => Journey.Run<EmptyCanvas>(player =>
    {
        var scroll = new Node("history", Node.FindActive("canvas")).Add<ScrollView>();
        scroll.Node.Rect.Size = new Vector2(400, 500);
        var content = AddColumn("content", scroll.Node);
        foreach (var page in new[] { AddColumn("1", content), AddColumn("2", content) })
        {
            for (var i = 0; i < 20; i++)
                new Node("line", page).Rect.Size = new Vector2(400, 50);
        }

        var notices = new List<int>();
        var list = new LayoutLongGroup<LayoutGroupItem>(scroll, content);
        list.AddLoopCallBack(notices.Add);
        list.SetData(Enumerable.Range(0, 45).ToList());
        // The list opens at entry 20, which leaves one earlier page to turn back to.
        Assert.Equal(20, list.itemList[0].data);

        PullTo(-120);
        // A second pull during the turn changes nothing: the place becomes -120 + 1000 = 880, not
        // 850.
        PullTo(-150);
        player.Wait(0.6);
        Assert.Equal([1, 0], notices);
        Assert.Equal(0, list.itemList[0].data);
        Assert.Same(content.Child(0), list.itemList[0].t.Parent);
        Assert.Equal(880, content.Rect.AnchoredPosition.Y);

        PullTo(-120);
        // The pull before this one finds no page ahead of entry 0. Two pages in a view of 500 end
        // at 1500, so 1620 is 120 too far, and a page less leaves 620.
        PullTo(1620);
        player.Wait(0.6);
        Assert.Equal([1, 0, 2, 0], notices);
        Assert.Equal((20, 620f), (list.startIdx, content.Rect.AnchoredPosition.Y));

        void PullTo(float y)
        {
            content.Rect.AnchoredPosition = new Vector2(0, y);
            list.UpdateRectValue(default);
        }
    });

    private static Node AddColumn(string name, Node parent)
    {
        var node = new Node(name, parent);
        node.Rect.Size = new Vector2(400, 0);
        node.Add<Column>();
        node.Add<SizeFitter>().Vertical = FitMode.Preferred;
        return node;
    }
}
