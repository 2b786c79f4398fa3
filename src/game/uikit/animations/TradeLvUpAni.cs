namespace module.ui;

/// <summary>The burst that greets a new trade level.</summary>
public sealed class TradeLvUpAni : NodeEventObject
{
    public static TradeLvUpAni? instance;

    private static UILoader? uiLoader;

    private ParticleEmitter ani = null!;

    public static void ShowTradeAni()
    {
        if (instance is not null)
        {
            instance.ShowAni();
            return;
        }

        uiLoader?.Stop();
        uiLoader = AniLayer.Load<TradeLvUpAni>(nameof(TradeLvUpAni), "gameView/TradeLvUpAniT", view =>
        {
            instance = view;
            view.ani = view.Node.Child(0).Require<ParticleEmitter>();
            view.ShowAni();
        });
    }

    public void ShowAni()
    {
        ani.Stop(clear: true);
        ani.Play();
    }
}
