namespace module.battle;

/// <summary>
/// Ends a fight and leaves it. Whatever ends the replay (its last list, the skip button, a sign-out or the scene being
/// left) stops every step under way, puts the engine's speed back and clears the display, once; the first two then
/// show the result, whose close takes the player back to the map.
/// </summary>
/// <param name="controls">The battle scene's controller, whose ships, shells, display, tweens and routines end.</param>
/// <param name="sequence">The replay, which ends first.</param>
/// <param name="shake">The camera's shake, which gives the camera its place back.</param>
public sealed class BattleLeaving(BattleControls controls, ReplaySequence sequence, CameraShake shake)
{
    /// <summary>Raised once the replay has ended, whatever ended it.</summary>
    public event Action? Ended;

    /// <summary>Ends the replay and shows the result.</summary>
    public void Finish()
    {
        if (!Stop())
            return;

        var bp = controls.Bp;
        var onlyShow = bp.pkType == PkType.Replay;
        var win = onlyShow ? bp.IsPlayer1Win() : bp.GetWinId() == controls.PlayerId;
        controls.UI.BattleResultUIShow(win, onlyShow ? 1 : 0, Leave);
    }

    /// <summary>Leaves the battle for the world map; the result windows' close action.</summary>
    public void Leave()
    {
        controls.Bp.ExitBattle(null);
        // The map's sky comes back with its scene, and the scene switch gives the camera the map's colour again.
        if (Proxies.scene.curType == SceneType.战斗界面)
            Proxies.scene.GoScene(SceneType.游戏界面, true);
    }

    /// <summary>
    /// Ends the replay without a result, as a sign-out or the scene's going does, and stops every step in progress.
    /// What it interrupts may still report, but finds the replay over. False when the replay had ended already.
    /// </summary>
    public bool Stop()
    {
        if (!sequence.End())
            return false;

        Time.Scale = 1;
        controls.Bp.EndRoundCallback = null;
        shake.Stop();
        controls.StopAllRoutines();
        controls.KillTweens();
        foreach (var ship in controls.PlayerList.Values.Concat(controls.EnemyList.Values))
            ship.EndGame();

        controls.Node.Get<BattleAudioManager>()?.EndBattleAudio();
        controls.UI.BattleUIEnd();
        foreach (var shell in controls.BulletPool.GetAllInChildren<BattleBullet>())
            shell.EndGame();

        ClearLayers();

        Ended?.Invoke();
        return true;
    }

    // The battle's layers are on the shared canvases, which outlast the scene: what the fight put there goes with it.
    private static void ClearLayers()
    {
        foreach (var layer in new[] { UIWapper.uiCanvas?.BattleUI, UIWapper.aniCanvas?.BattleUI })
        {
            foreach (var child in layer?.Children.ToList() ?? [])
                child.Destroy();
        }
    }
}
