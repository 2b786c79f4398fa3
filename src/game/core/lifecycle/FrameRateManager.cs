namespace framework;

/// <summary>Holds the game to the screen's refresh rate or to half of it, as the player has set.</summary>
public sealed class FrameRateManager : Component
{
    public int targetFPS;

    /// <summary>In hertz, at the last adjustment.</summary>
    public float lastScreenRefreshRate;

    /// <summary>Applies the setting again, after the player has changed it.</summary>
    public void SetFrame()
    {
        AdjustFrameRate();
        lastScreenRefreshRate = Stage.Current.Host.RefreshRate;
    }

    protected override void OnStart() => SetFrame();

    private void AdjustFrameRate()
    {
        var stage = Stage.Current;
        var refreshRate = stage.Host.RefreshRate;
        var rateAt60Hz = Proxies.localData.IsUseHighFPS == 1 ? 60 : 30;
        targetFPS = (int)(refreshRate / 60f * rateAt60Hz);
        stage.Host.SyncsToDisplay = false;
        stage.TargetFrameRate = targetFPS;
        Log.Info($"Adjusted Target FPS: {targetFPS} (Screen Refresh Rate: {refreshRate}Hz)");
    }
}
