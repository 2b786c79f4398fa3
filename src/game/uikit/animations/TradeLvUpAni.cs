using System.Collections;

namespace module.ui;

/// <summary>The burst that greets a new trade level.</summary>
public sealed class TradeLvUpAni : NodeEventObject
{
    public static TradeLvUpAni? instance;

    /// <summary>The seconds in which a pop-up asked for with the new level begins to load.</summary>
    private const float PopUpGrace = 0.3f;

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

    /// <summary>
    /// Bursts in the middle of the screen, where a pop-up shows its rewards: the rewards that came with the level (a
    /// story's, a sale's) keep the middle until their pop-ups have closed, and the burst follows them.
    /// </summary>
    public void ShowAni()
    {
        ani.Stop(clear: true);
        StopAllRoutines();
        StartRoutine(PlayClearOfPopUps());
    }

    private IEnumerator PlayClearOfPopUps()
    {
        // The pop-up of the reply that raised the level starts loading after the level is known.
        yield return Wait.Seconds(PopUpGrace);
        while (Panel.IsPanelShow() || Panel.loaderList.Count > 0)
            yield return null;

        ani.Play();
    }
}
