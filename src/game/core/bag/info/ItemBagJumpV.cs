namespace module.bag;

/// <summary>The list of the places where an item can be got, which the detail view opens over its body.</summary>
public class ItemBagJumpV : UIElement
{
    private readonly JumpListV _jumpListV;

    public ItemBagJumpV(Node t)
        : base(t)
    {
        _jumpListV = new JumpListV(t.Need("jumpList/view/content"));
        _ = new XButton(t.Need("closeBtn"), action: () => SetActive(false));
    }

    public void SetData(ItemVo data) => _jumpListV.SetData(data.CItem?.Jumpid);
}
