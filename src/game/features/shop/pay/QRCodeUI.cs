namespace module.shop;

/// <summary>
/// Shows an order's code at its own size for another device to scan. It does not watch the payment: the purchase
/// completes by the server's notice, whether the panel is still open or not.
/// </summary>
public sealed class QRCodeUI : Panel
{
    private QRCodeUIData data = null!;

    public static void Show(Sprite tex2d)
    {
        var data = new QRCodeUIData { tex2d = tex2d, resName = nameof(QRCodeUI) };
        InitPanel<QRCodeUI>(data);
    }

    protected override void InitData(PanelData panelData) => data = (QRCodeUIData)panelData;

    protected override void OnLive()
    {
        var img = GetChild<Image>("bg/img");
        img.Sprite = data.tex2d;
        img.SetNativeSize();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
