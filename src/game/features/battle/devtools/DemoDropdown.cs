namespace BattleTest;

/// <summary>A drop-down of fixed options, given in the scene, whose chosen place the test forms read.</summary>
public sealed class DemoDropdown : Component
{
    private const float RowStep = -60;

    private XDropDown<XDropDownItem>? list;

    /// <summary>The texts of the options, in order.</summary>
    [Setting]
    public List<string> Options { get; set; } = [];

    /// <summary>The place of the chosen option; the first one until another is chosen.</summary>
    public int value { get; private set; }

    protected override void OnCreate()
    {
        list = new XDropDown<XDropDownItem>(Node, new UIGroupLayout { spY = RowStep }, item => Select(item.idx));
        list.SetData([.. Options.Select(text => new XDropDownItemData { data = text })]);
        Select(0);
    }

    /// <summary>Chooses an option by its place; a place that has none is ignored.</summary>
    public void Select(int index)
    {
        if ((uint)index >= (uint)Options.Count)
            return;

        value = index;
        list?.btn.SetBtnLabel(Options[index]);
    }
}
