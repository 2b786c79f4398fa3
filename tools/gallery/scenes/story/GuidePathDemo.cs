using module.story;

namespace Lanfan.Gallery;

/// <summary>
/// The tutorial's pointer and arrow on the market's first buy button, with the path that a step names it by, as the
/// path reader on that button reads it off.
/// </summary>
public sealed class GuidePathDemo : DeveloperScene
{
    private const string Control = "bg/goodsG/view/content/items/item/btn2";

    public override void Show()
    {
        Staging.AddBackdrop();
        var canvas = new Node("uiCanvas").Add<Canvas>().Node;
        var market = Staging.AddTemplate("TradeMarketUI", canvas);
        market.Name = "TradeMarketUI(Clone)";
        var target = market.Find(Control)!;

        var pointer = new GuideItem(new Node(GuideItem.ItemName, target), static () => { });
        pointer.rect.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, target.Rect.Size);
        pointer.SetActive(true);

        var reader = new Node("pathReader", target).Add<GuideItemHandler>();
        var caption = new Node("path", canvas);
        caption.Rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -40), new Vector2(-80, 60));
        var label = caption.Add<Label>();
        (label.FontSize, label.Color, label.Align) = (32, Color.White, TextAlign.Center);
        caption.Add<PathCaption>().Source = (reader, label);
    }

    /// <summary>Writes the reader's path into the caption each frame.</summary>
    private sealed class PathCaption : Component
    {
        public (GuideItemHandler Reader, Label Label) Source { get; set; }

        protected override void OnLateUpdate() => Source.Label.Text = Source.Reader.rootRes;
    }
}
