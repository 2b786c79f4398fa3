namespace module.ui;

/// <summary>The plate of a title. Each plate that has been shown is kept, in a child named by the title's id.</summary>
public class RoleTitleItem(Node t) : UIElement(t)
{
    public AssetHandle<Node>? loader;

    public void SetData(int id) => SetData(AchievementData.GetTitleById(id));

    public void SetData(cfg.Title title)
    {
        var name = $"{title.Id}";
        var shown = node.Children.FirstOrDefault(child => child.Name == name && child.ChildCount > 0);
        foreach (var child in node.Children)
            child.SetActive(child == shown);

        if (shown is null)
        {
            var holder = new Node(name, node);
            holder.Rect.AnchoredPosition = Vector2.Zero;
            loader = AABUtils.InstantiateNode(title.Pic, holder);
            loader.Completed += Place;
        }

        SetActive(true);
    }

    private void Place(AssetHandle<Node> load)
    {
        if (load.Result is not { } plate)
            return;

        plate.SetActive(true);
        plate.LocalPosition = Vector3.Zero;
        rect.Size = rect.Size with { Y = plate.Rect.Height };
    }
}
