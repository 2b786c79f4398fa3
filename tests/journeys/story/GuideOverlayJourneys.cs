using System.Runtime.CompilerServices;
using cfg;
using module.story;

namespace Lanfan.Journeys;

/// <summary>The tutorial's pointer and blocker on a bare canvas, with two buttons under them.</summary>
public sealed class GuideOverlayJourneys
{
    private static T Record<T>(params (string Field, object Value)[] fields)
        where T : BeanBase
    {
        var record = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var (field, value) in fields)
            typeof(T).GetField(field)!.SetValue(record, value);

        return record;
    }

    private static GuideStep Step(int id, string path, int isMust, float x = 0) => Record<GuideStep>(
        ("Id", id),
        ("Uiname", path),
        ("IsMust", isMust),
        ("Anchors", Record<anchor4>(("Up", 0.5f), ("Down", 0.5f), ("Left", 0.5f), ("Right", 0.5f))),
        ("Pos", Record<vector2>(("X", x), ("Y", 0f))),
        ("Triggerrange", Record<vector2>(("X", 160f), ("Y", 80f))));

    private static Button MakeButton(string name, float x)
    {
        var node = new Node(name, UIWapper.uiCanvas.node);
        node.Rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, 0), new Vector2(300, 120));
        node.Add<Image>();
        return node.Add<Button>();
    }

    [Fact]
    public void The_pointer_completes_its_step_and_clicks_its_control_once_while_the_blocker_takes_every_other_tap() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            var (taps, done, others) = (0, 0, 0);
            MakeButton("target", -400).Clicked += () => taps++;
            var other = MakeButton("other", 400);
            other.Clicked += () => others++;
            GuideCenter? center = null;
            center = new GuideCenter(UIWapper.uiCanvas.node.Find("GuideCenterT")!, () =>
            {
                done++;
                center!.RecycleItem(true);
            });

            center.SetData(Step(1, "target", isMust: 1));
            player.WaitFrames(2);
            Assert.True(center.isActive());
            Assert.Equal("target", center.item.node.Parent!.Name);

            // Beside the pointer, even on another button, a tap lands on the blocker and does nothing.
            player.TapAt(UiSpace.ToScreen(other.Node)).WaitFrames(2);
            Assert.Equal((0, 0, 0), (taps, done, others));

            // On the pointer: the step is done first, then the control under it gets the click, once.
            var point = UiSpace.ToScreen(center.item.node);
            Assert.True(center.CheckRange(point));
            Assert.False(center.CheckRange(UiSpace.ToScreen(other.Node)));
            player.Tap("guideItem").WaitFrames(2);
            Assert.Equal((1, 1, 0), (taps, done, others));
            Assert.False(center.isActive());
            Assert.False(center.guideBlack!.IsActive);

            // Without the blocker the rest stays usable, and the step waits.
            center.SetData(Step(2, "other", isMust: 0, x: 40));
            player.WaitFrames(2).Tap("target").WaitFrames(2);
            Assert.Equal((2, 1, 0), (taps, done, others));
            Assert.True(center.isActive());

            // The same step again leaves the pointer where it is.
            var placed = center.item.rect.AnchoredPosition;
            center.item.rect.AnchoredPosition = new Vector2(-30, 0);
            center.SetData(Step(2, "other", isMust: 0, x: 40));
            Assert.Equal(new Vector2(-30, 0), center.item.rect.AnchoredPosition);
            Assert.NotEqual(placed, center.item.rect.AnchoredPosition);

            // A pointer and a blocker that went with their control are made again for the next step.
            center.SetData(Step(3, "other", isMust: 1));
            other.Node.DestroyNow();
            Assert.False(center.isGoAlive());
            MakeButton("again", 0);
            center.SetData(Step(4, "again", isMust: 1));
            Assert.True(center.guideBlack!.IsActive);
            player.WaitFrames(2);
            Assert.True(center.isActive());
            Assert.Equal("again", center.item.node.Parent!.Name);
        });

    [Fact]
    public void A_step_that_must_be_followed_keeps_the_list_that_holds_its_control_from_scrolling() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            var list = new Node("list", UIWapper.uiCanvas.node);
            list.Rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-300, 0), new Vector2(400, 400));
            list.Add<Image>();
            var view = list.Add<ScrollView>();
            var content = view.Content = new Node("content", list);
            content.Rect.Pivot = Vector2.UnitY;
            content.Rect.Set(Vector2.UnitY, Vector2.UnitY, Vector2.Zero, new Vector2(400, 2000));
            var cell = new Node("cell", content);
            cell.Rect.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 120));
            cell.Add<Image>();
            cell.Add<Button>();
            var center = new GuideCenter(UIWapper.uiCanvas.node.Find("GuideCenterT")!, () => { });
            float Scrolled() => content.Rect.AnchoredPosition.Y;

            // Dragged or wheeled on the list beside the pointer, on the pointer itself, or far from the list.
            center.SetData(Step(1, "list/content/cell", isMust: 1));
            player.WaitFrames(2);
            // The middle of the list lies below the pointer; a drag towards the list's top would scroll it down.
            var inList = UiSpace.ToScreen(list);
            var onPointer = UiSpace.ToScreen(center.item.node);
            var up = (UiSpace.ToScreen(cell) - inList) * 2;
            player.DragAt(inList, inList + up).Wait(0.5);
            player.DragAt(onPointer, onPointer + up).Wait(0.5);
            player.WheelAt(inList, -3).WheelAt(new Vector2(1200, 360), -3).Wait(0.5);
            Assert.Equal(0, Scrolled(), 0.01);
            Assert.True(center.isActive());

            // A step that need not be followed leaves the list free.
            center.RecycleItem(true);
            center.SetData(Step(2, "list/content/cell", isMust: 0));
            player.WaitFrames(2).DragAt(inList, inList + up).Wait(0.5);
            Assert.True(Scrolled() > 50, $"The list lies at {Scrolled()}.");
        });

    [Fact]
    public void The_path_reader_names_its_parent_from_the_canvas_down() => Journey.Run<FrameworkOnly>(player =>
    {
        var holder = new Node("TradeMarketUI(Clone)", UIWapper.uiCanvas.node);
        var reader = new Node("reader", new Node("btn2", new Node("bg", holder))).Add<GuideItemHandler>();
        player.WaitFrames(2);
        Assert.Equal("uiCanvas/TradeMarketUI(Clone)/bg/btn2", reader.rootRes);

        reader.Node.SetParent(holder);
        player.WaitFrames(2);
        Assert.Equal("uiCanvas/TradeMarketUI(Clone)", reader.rootRes);
    });
}
