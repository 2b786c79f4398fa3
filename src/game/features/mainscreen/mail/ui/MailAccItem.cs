namespace module.main;

/// <summary>An attachment of a mail, greyed once it has been taken.</summary>
public sealed class MailAccItem : IconGroupItem
{
    private static readonly Color Taken = new(0.5f, 0.5f, 0.5f, 1);

    public override void InitFace() => base.InitFace();

    public override void Show(object p)
    {
        data = p;
        icon.ShowData((Down.IdNumType)p);
    }

    public void ShowG(bool taken) => icon.faceImg.Color = taken ? Taken : Color.White;
}
