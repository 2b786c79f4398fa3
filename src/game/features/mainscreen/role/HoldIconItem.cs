namespace module.main;

/// <summary>A slot of a hold in the role information window: what it carries, or an empty box.</summary>
public sealed class HoldIconItem : IconGroupItem
{
    public override void Show(object p)
    {
        data = p;
        if (p is Down.IdNumType { Num: > 0 } carried)
            icon.ShowData(carried);
        else
            icon.Clear();
    }
}
