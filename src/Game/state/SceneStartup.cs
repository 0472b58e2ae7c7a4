namespace StyleShowdown.Game.State;

/// <summary>What every screen controller does when its scene starts.</summary>
public static class SceneStartup
{
    /// <summary>Time runs, sound is on (the advert manager mutes while an interstitial shows).</summary>
    public static void ResetTimeAndAudio(bool fullVolume = true)
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        if (fullVolume) AudioListener.volume = 1f;
    }

    /// <summary>
    /// Loads the save once per run. <paramref name="loadBeforeFlag"/> picks the order the screen uses:
    /// load then mark (splash, contest choice) or mark then load (the others); the outcome is the same.
    /// </summary>
    public static void OneTimeLoad(bool loadBeforeFlag)
    {
        var run = GameManager.Instance;
        if (run.Initialized) return;
        if (loadBeforeFlag)
        {
            Zeph_SaveLoad.LoadProgress();
            run.Initialized = true;
        }
        else
        {
            run.Initialized = true;
            Zeph_SaveLoad.LoadProgress();
        }
    }
}
