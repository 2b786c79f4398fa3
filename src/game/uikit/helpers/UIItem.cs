/*
 * Pairs a node with its rectangle and passes lookups and switching on to the node, while Show and
 * Close do nothing unless a subclass overrides them.
 */
namespace module.ui;

/// <summary>The barest wrapper of a node.</summary>
public class UIItem
{
    public Node node = null!;
    public NodeRect rect = null!;

    public UIItem(Node? node = null)
    {
        // Without a node, both fields stay null until SetTransform is called.
        if (node is not null)
            SetTransform(node);
    }

    public Node transform => node;

    public void SetTransform(Node wrapped) => (node, rect) = (wrapped, wrapped.Rect);

    public Node? Find(string name) => node.Find(name);

    public T GetChild<T>(string name)
        where T : class => EngineUtils.GetChild<T>(node, name);

    public virtual void SetActive(bool bl) => node.SetActive(bl);

    public virtual void Show()
    {
    }

    public virtual void Close()
    {
    }
}
