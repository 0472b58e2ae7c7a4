using System.Collections;
using System.Globalization;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

/// <summary>A coin counter that credits <see cref="addCoins"/> in visible steps when <see cref="addNow"/> is set.</summary>
public sealed class CoinsAdder : MonoBehaviour
{
    /// <summary>The counter label.</summary>
    public Text? coins;
    /// <summary>The value shown while counting.</summary>
    public int totalCoins;
    /// <summary>Coins to credit per run.</summary>
    public int addCoins;
    /// <summary>Number of equal steps of a run (at least 1).</summary>
    public int doItrations = 10;
    /// <summary>Set to start a run.</summary>
    public bool addNow;
    /// <summary>Set to clear the counter.</summary>
    public bool resetNow;
    /// <summary>Played during a run.</summary>
    public AudioSource? coinSound;
    /// <summary>Shown during a run.</summary>
    public GameObject? coinsAnim;

    private void Start()
    {
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        Show(SaveData.Instance.Coins);
    }

    private void Update()
    {
        if (addNow)
        {
            totalCoins = SaveData.Instance.Coins;
            addNow = false;
            StartCoroutine(Count());
            if (coinsAnim is not null && coinsAnim) coinsAnim.SetActive(true);
        }
        if (resetNow)
        {
            resetNow = false;
            totalCoins = 0;
            addCoins = 0;
        }
    }

    /// <summary>Clears the counter's values.</summary>
    public void ResetVlaues()
    {
        totalCoins = 0;
        addCoins = 0;
    }

    private IEnumerator Count()
    {
        var n = Math.Max(1, doItrations);
        var q = addCoins / n;
        var r = addCoins - q * n;
        int steps, step, last;
        if (q != 0) (steps, step, last) = (n, q, r);
        else (steps, step, last) = (addCoins, 1, 0);
        if (coinSound is not null && coinSound) coinSound.Play();
        for (var i = 0; i < steps; i++)
        {
            Credit(step);
            yield return new WaitForSecondsRealtime(0.1f);
        }
        Credit(last);
        if (coinSound is not null && coinSound) coinSound.Stop();
        Zeph_SaveLoad.SaveProgress();
        if (coinsAnim is not null && coinsAnim) coinsAnim.SetActive(false);
    }

    private void Credit(int value)
    {
        totalCoins = (int)Math.Clamp((long)totalCoins + value, int.MinValue, int.MaxValue); // shown like the balance: no wrap
        SaveData.Instance.AddCoins(value);
        Show(totalCoins);
    }

    private void Show(int value)
    {
        if (coins is not null && coins) coins.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
