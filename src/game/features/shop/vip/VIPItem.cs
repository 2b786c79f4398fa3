namespace module.shop;

/// <summary>One line of a VIP level's privileges.</summary>
public sealed class VIPItem : UIGroupItem
{
    private Self_Txt_UI txt = null!;

    public override void InitFace() => txt = EngineUtils.GetChild<Self_Txt_UI>(transformList[0], "txt");

    public override void Show(object p)
    {
        base.Show(p);
        txt.Text = (string)p;
    }
}
