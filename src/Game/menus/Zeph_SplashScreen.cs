using System.Collections;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>The splash: fills its bar over the wait time, then loads the next screen.</summary>
public sealed class Zeph_SplashScreen : MonoBehaviour
{
    /// <summary>Scene settings.</summary>
    public SplashProperties splashProps = new();

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: true);
        StartCoroutine(Splash());
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Input.multiTouchEnabled = false;
    }

    private IEnumerator Splash()
    {
        // Without a bar the splash still waits its time and moves on, rather than stalling for good.
        var fill = 0f;
        if (splashProps.fillBar is not null) splashProps.fillBar.fillAmount = 0;
        var load = BarLoading.Begin(splashProps.nextScene.ToString());
        while ((splashProps.fillBar?.fillAmount ?? fill) < 1f)
        {
            fill += Time.deltaTime / splashProps.waitTime;
            if (splashProps.fillBar is not null) splashProps.fillBar.fillAmount += Time.deltaTime / splashProps.waitTime;
            yield return null;
        }
        BarLoading.Finish(load);
    }
}
