using System.Collections;
using System.Globalization;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// Runs one play scene of numbered levels: keeps the chosen level and character, places the character, types the
/// instruction, runs the clock, and on completion or failure pays coins, opens the next level and shows the result.
/// Gameplay inside a level reports through <see cref="LevelComplete"/> and <see cref="LevelFailed"/>.
/// </summary>
public sealed class Zeph_GameController : MonoBehaviour
{
    /// <summary>The scene's audio sources.</summary>
    public GamePlay_Sounds soundProps = new();
    /// <summary>Panels and texts.</summary>
    public Gameplay_UI gameplay_UI = new();
    /// <summary>One entry per playable character.</summary>
    public Gameplay_PlayerProps[] playerProps = Array.Empty<Gameplay_PlayerProps>();
    /// <summary>One entry per level, in level order.</summary>
    public Gameplay_Level_Props[] gameplay_Level_Props = Array.Empty<Gameplay_Level_Props>();

    /// <summary>Start with <see cref="playLevel"/>, <see cref="currentPlayer"/> and <see cref="currentTexture"/> instead of the recorded choice.</summary>
    public bool isDebug;
    /// <summary>Debug level, 1-based.</summary>
    public int playLevel = 1;
    /// <summary>Debug character (1-based) until start; then the index of the character played.</summary>
    public int currentPlayer = 1;
    /// <summary>Debug texture, 1-based.</summary>
    public int currentTexture = 1;

    /// <summary>Scene loaded by <see cref="MainMenu"/>.</summary>
    public Data.Scenes PreviousScene = Data.Scenes.MyMainMenu;
    /// <summary>Scene loaded by <see cref="NextLevel"/>.</summary>
    public Data.Scenes NextScene = Data.Scenes.MyGamePlay;
    /// <summary>Seconds of game time between completion and the result panel.</summary>
    public float GameWinDelay = 1f;
    /// <summary>Seconds of game time between failure and the result panel.</summary>
    public float GameLooseDelay = 1f;

    /// <summary>Index of the level played.</summary>
    public int currentLevel;
    /// <summary>Clock minutes.</summary>
    public int totalMinutes;
    /// <summary>Clock seconds.</summary>
    public int totalSeconds;
    /// <summary>The clock text last shown.</summary>
    public string levelTime = "";
    /// <summary>Minutes part of the clock.</summary>
    public string _Minutes = "";
    /// <summary>Seconds part of the clock.</summary>
    public string _Seconds = "";
    /// <summary>Leading digit of the clock parts.</summary>
    public string _Zero = "0";
    /// <summary>Separator of the clock.</summary>
    public string _Colon = " : ";
    /// <summary>The clock does not count while set.</summary>
    public bool timerPaused;
    /// <summary>Coins paid for this level so far (win reward plus performance reward).</summary>
    public int totalReward;

    /// <summary>Placement label prefix for level play's interstitial.</summary>
    public const string AdPlacement = "Game Play - Level : ";

    // The clock's tick and texts are made once: it ticks every second of a run.
    private static readonly WaitForSecondsRealtime OneSecond = new(1f);
    private string[] _clockParts = Array.Empty<string>();
    private string[] _clockTexts = Array.Empty<string>();
    private string? _clockZero, _clockColon;

    private bool _setUp;
    private Coroutine? _clock;
    private Coroutine? _loading;

    /// <summary>The level being played.</summary>
    public Gameplay_Level_Props? CurrentLevelProps =>
        currentLevel >= 0 && currentLevel < gameplay_Level_Props.Length ? gameplay_Level_Props[currentLevel] : null;

    /// <summary>The character being played.</summary>
    public Gameplay_PlayerProps? CurrentPlayerProps =>
        currentPlayer >= 0 && currentPlayer < playerProps.Length ? playerProps[currentPlayer] : null;

    /// <summary>The level's objects and character are in place.</summary>
    public bool IsSetUp => _setUp;

    /// <summary>The clock routine is running.</summary>
    public bool IsClockRunning => _clock is { IsDone: false };

    /// <summary>A scene change has begun.</summary>
    public bool IsLoading => _loading is { IsDone: false };

    private static string SceneLabel => SceneManager.GetActiveScene().name;

    private void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;

        var run = GameManager.Instance;
        run.totalKills = 0;
        run.objectivesAchieved = 0;
        run.showStats = false;
        run.stopPlaying = false;

        gameplay_UI.pauseBtn?.SetActive(false);
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);

        if (isDebug)
        {
            run.selectedLevel = playLevel - 1;
            run.selectedPlayer = currentPlayer - 1;
            run.selectedTexture = currentTexture - 1;
        }
        currentLevel = run.selectedLevel;
        currentPlayer = run.selectedPlayer;

        SetText(gameplay_UI.gameLevel, (currentLevel + 1).ToString(CultureInfo.InvariantCulture));
        ShowCoins();

        if (gameplay_Level_Props.Length > 0 && CurrentLevelProps is { } level)
        {
            totalMinutes = level.timeInSeconds / 60;
            totalSeconds = level.timeInSeconds % 60;
            PrepareClock(level.timeInSeconds);
            SetTime();
            // The level and character are placed whatever the level's kind, so play never starts on a bare stage.
            SetInitialProps();
            if (level.showInstruction) StartCoroutine(ShowStartInstruction());
            else if (level.isTimeBased) StartClock();
            if (!level.isTimeBased) gameplay_UI.levelTime?.transform.parent?.gameObject.SetActive(false);
        }

        GamePlaySettings();
        LogEvents.Instance.EventStarted(SceneLabel, $"gameplay_{currentLevel + 1}_started");
    }

    private void GamePlaySettings()
    {
        var save = SaveData.Instance;
        if (!save.isMusic) Disable(soundProps.bgMusic);
        if (!save.isSound)
        {
            Disable(soundProps.countDownSFX);
            Disable(soundProps.defaultBtnSFX);
            Disable(soundProps.gameCompleteSFX);
            Disable(soundProps.loseSFX);
            Disable(soundProps.winSFX);
        }
    }

    private void SetInitialProps()
    {
        if (_setUp) return;
        _setUp = true;
        gameplay_UI.pauseBtn?.SetActive(true);

        for (var i = 0; i < gameplay_Level_Props.Length; i++)
        {
            var levelObject = gameplay_Level_Props[i]?.gameLevel;
            if (levelObject is null) continue;
            if (i == currentLevel) levelObject.SetActive(true);
            else Destroy(levelObject);
        }

        var spawn = CurrentLevelProps?.spawnPoint;
        for (var i = 0; i < playerProps.Length; i++)
        {
            var props = playerProps[i];
            if (props?.player is null) continue;
            if (i != currentPlayer)
            {
                Destroy(props.player);
                continue;
            }
            if (props.playerCamera is not null)
            {
                props.playerCamera.SetActive(true);
                var camera = props.playerCamera.GetComponentInChildren<RunwayCamera>(includeInactive: true);
                if (camera is not null) camera.enabled = true;
            }
            props.playerControls?.SetActive(true);
            if (spawn is not null && spawn)
            {
                props.player.transform.position = spawn.position;
                props.player.transform.localEulerAngles = spawn.localEulerAngles;
            }
            props.player.SetActive(true);
            if (props.playerTextures.Length > 0) SetMaterials();
        }
    }

    private void SetMaterials()
    {
        var props = CurrentPlayerProps;
        if (props?.player is null) return;
        var index = GameManager.Instance.selectedTexture;
        Helper.SetTextures(props.player, props.playerTextures[index]);
    }

    private IEnumerator ShowStartInstruction()
    {
        Time.timeScale = 0f;
        gameplay_UI.instructionPanel?.SetActive(true);
        var text = gameplay_UI.startInstruction;
        SetText(text, "");
        // The instruction of the level being played, not always the first one's.
        var instruction = CurrentLevelProps?.levelInstruction ?? "";
        foreach (var c in instruction)
        {
            if (text is not null) text.text += c;
            yield return new WaitForSecondsRealtime(0.01f);
        }
    }

    /// <summary>Closes the instruction and starts play.</summary>
    public void StartPlaying()
    {
        Time.timeScale = 1f;
        gameplay_UI.instructionPanel?.SetActive(false);
        SetInitialProps();
        if (CurrentLevelProps is { isTimeBased: true }) StartClock();
    }

    private void StartClock()
    {
        // One clock only: a second start would count twice as fast.
        if (IsClockRunning) return;
        _clock = StartCoroutine(TimeManager());
    }

    private IEnumerator TimeManager()
    {
        var run = GameManager.Instance;
        while ((totalMinutes > 0 || totalSeconds > 0) && !run.showStats)
        {
            yield return OneSecond;
            if (timerPaused) continue;
            soundProps.countDownSFX?.Play();
            totalSeconds--;
            SetTime();
        }
        // A level already ended by its gameplay (showStats set) is not failed by the last tick of its clock.
        if (totalMinutes <= 0 && totalSeconds <= 0 && !run.showStats && CurrentLevelProps is { failOnTimeUp: true })
        {
            run.showStats = true;
            LevelFailed();
        }
    }

    private void SetTime()
    {
        if (totalSeconds == 0 && totalMinutes > 0)
        {
            totalMinutes--;
            totalSeconds = 60;
        }
        var minutes = totalSeconds == 60 ? totalMinutes + 1 : totalMinutes;
        var seconds = totalSeconds == 60 ? 0 : totalSeconds;
        _Minutes = ClockPart(minutes);
        _Seconds = ClockPart(seconds);
        levelTime = ClockText(minutes, seconds);
        SetText(gameplay_UI.levelTime, levelTime);
    }

    private string ClockPart(int value)
    {
        if (value >= 0 && value < _clockParts.Length && ClockMadeWithCurrentParts) return _clockParts[value];
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return value <= 9 ? _Zero + digits : digits;
    }

    private string ClockText(int minutes, int seconds)
    {
        var total = minutes * 60 + seconds;
        if (seconds < 60 && total >= 0 && total < _clockTexts.Length && ClockMadeWithCurrentParts) return _clockTexts[total];
        return ClockPart(minutes) + _Colon + ClockPart(seconds);
    }

    // the texts were made with the clock's current leading digit and separator
    private bool ClockMadeWithCurrentParts => _clockZero == _Zero && _clockColon == _Colon;

    // Every text the clock of a level can show, made before it starts counting.
    private void PrepareClock(int seconds)
    {
        var parts = new string[Math.Max(60, seconds / 60 + 1)];
        for (var v = 0; v < parts.Length; v++)
        {
            var digits = v.ToString(CultureInfo.InvariantCulture);
            parts[v] = v <= 9 ? _Zero + digits : digits;
        }
        var texts = new string[Math.Max(0, seconds) + 1];
        for (var t = 0; t < texts.Length; t++) texts[t] = parts[t / 60] + _Colon + parts[t % 60];
        _clockParts = parts;
        _clockTexts = texts;
        (_clockZero, _clockColon) = (_Zero, _Colon);
    }

    /// <summary>The level is won.</summary>
    public void LevelComplete()
    {
        var level = CurrentLevelProps;
        CurrentPlayerProps?.playerControls?.SetActive(false);
        if (level is not null)
        {
            SaveData.Instance.AddCoins(level.winReward);
            totalReward += level.winReward;
        }
        CalculateRewardAmount();
        StartCoroutine(LevelCompleteAction());
    }

    private void CalculateRewardAmount()
    {
        var level = CurrentLevelProps;
        if (level is null) return;
        var run = GameManager.Instance;

        var a = 0f;
        if (level.isTimeBased && level.timeInSeconds >= 1)
        {
            a = MathF.Floor((((float)(totalMinutes * 60 + totalSeconds - 1) / level.timeInSeconds) * 100f * level.timeReward) / 100f);
            // With the clock at zero the formula goes below nothing; a reward never takes coins away.
            if (a < 0f) a = 0f;
        }
        var b = level.isKillingIncluded ? run.totalKills * level.perKillReward : 0;
        var c = level.isObjecttiveIncluded ? run.objectivesAchieved * level.perObjectiveReward : 0;

        var paid = (int)(a + c + b);
        SaveData.Instance.AddCoins(paid);
        totalReward += paid;

        var shown = (level.winReward + a + c + b).ToString("G7", CultureInfo.InvariantCulture);
        SetText(gameplay_UI.levelCompleteCoins, shown);
        SetText(gameplay_UI.gameCompleteCoins, shown);
        Zeph_SaveLoad.SaveProgress();
    }

    private IEnumerator LevelCompleteAction()
    {
        yield return new WaitForSeconds(GameWinDelay);
        soundProps.bgMusic?.Stop();
        soundProps.winSFX?.Play();
        var save = SaveData.Instance;
        if (currentLevel == gameplay_Level_Props.Length - 1)
        {
            gameplay_UI.gameCompletePanel?.SetActive(true);
            LogEvents.Instance.EventCompleted(SceneLabel, "gameplay_completed");
        }
        else
        {
            if (GameManager.Instance.selectedLevel + 1 == save.LevelsUnlocked) save.LevelsUnlocked++;
            gameplay_UI.levelCompletePanel?.SetActive(true);
            LogEvents.Instance.EventCompleted(SceneLabel, $"gameplay_{currentLevel + 1}_completed");
        }
        ShowCoins();
        Zeph_SaveLoad.SaveProgress();
        Time.timeScale = 0f;
        ShowAds();
    }

    /// <summary>The level is lost.</summary>
    public void LevelFailed()
    {
        CalculateRewardAmount();
        var level = CurrentLevelProps;
        if (level is not null)
        {
            SaveData.Instance.AddCoins(level.loseReward);
            // Saved now: the player may quit straight from the fail panel.
            Zeph_SaveLoad.SaveProgress();
            level.timeReward = 0;
            level.perKillReward = 0;
            level.perObjectiveReward = 0;
        }
        CurrentPlayerProps?.playerControls?.SetActive(false);
        StartCoroutine(LevelFailedAction());
    }

    private IEnumerator LevelFailedAction()
    {
        yield return new WaitForSeconds(GameLooseDelay);
        soundProps.bgMusic?.Stop();
        soundProps.loseSFX?.Play();
        gameplay_UI.levelFailPanel?.SetActive(true);
        ShowCoins();
        Time.timeScale = 0f;
        ShowAds();
        LogEvents.Instance.EventFailed(SceneLabel, $"gameplay_{currentLevel + 1}_failed");
    }

    /// <summary>Pays the level's coins once more (the reward of a watched video).</summary>
    public void DoubleYourReward()
    {
        SaveData.Instance.AddCoins(totalReward);
        Zeph_SaveLoad.SaveProgress();
        ShowCoins();
        var doubled = (2 * totalReward).ToString(CultureInfo.InvariantCulture);
        SetText(gameplay_UI.levelCompleteCoins, doubled);
        // The last level's panel shows its own copy of the amount.
        SetText(gameplay_UI.gameCompleteCoins, doubled);
    }

    /// <summary>Pauses play and the clock.</summary>
    public void PauseGame()
    {
        timerPaused = !timerPaused;
        ShowAds();
        Time.timeScale = 0f;
        AudioListener.pause = true;
        gameplay_UI.pausePanel?.SetActive(true);
    }

    /// <summary>Resumes play and the clock.</summary>
    public void ResumeGame()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        gameplay_UI.pausePanel?.SetActive(false);
        timerPaused = !timerPaused;
    }

    /// <summary>Asks the framework advert facade for an interstitial (it shows none).</summary>
    public void ShowAds(int id = 1)
    {
        Zeph_AdsManager.ShowInterstitial(id, AdPlacement + (currentLevel + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Plays the level again.</summary>
    public void RetryLevel()
    {
        if (IsLoading) return;
        gameplay_UI.loadingPanel?.SetActive(true);
        _loading = StartCoroutine(LoadScene(SceneManager.GetActiveScene().name));
        LogEvents.Instance.Event(SceneLabel, "gameplay_to_replay_level", "Clicked");
    }

    /// <summary>Goes on to the next level (the last level stays the last).</summary>
    public void NextLevel()
    {
        if (IsLoading) return;
        var run = GameManager.Instance;
        if (run.selectedLevel < gameplay_Level_Props.Length - 1) run.selectedLevel++;
        gameplay_UI.loadingPanel?.SetActive(true);
        _loading = StartCoroutine(LoadScene(NextScene.ToString()));
        LogEvents.Instance.Event(SceneLabel, "gameplay_to_next_level", "Clicked");
    }

    /// <summary>Leaves for the previous scene.</summary>
    public void MainMenu()
    {
        if (IsLoading) return;
        gameplay_UI.loadingPanel?.SetActive(true);
        _loading = StartCoroutine(LoadScene(PreviousScene.ToString()));
        LogEvents.Instance.Event(SceneLabel, "gameplay_to_main_menu", "Clicked");
    }

    private IEnumerator LoadScene(string levelName)
    {
        gameplay_UI.pausePanel?.SetActive(false);
        gameplay_UI.levelCompletePanel?.SetActive(false);
        gameplay_UI.levelFailPanel?.SetActive(false);
        gameplay_UI.gameCompletePanel?.SetActive(false);
        yield return new WaitForSecondsRealtime(1f);
        var load = SceneManager.LoadSceneAsync(levelName);
        if (load is null) yield break;
        while (!load.isDone)
        {
            var progress = load.progress;
            if (progress >= 0.9f)
            {
                SetText(gameplay_UI.loadProgressText, "100%");
                if (gameplay_UI.loadingBarFill is not null) gameplay_UI.loadingBarFill.fillAmount = 1f;
            }
            else
            {
                SetText(gameplay_UI.loadProgressText, ((int)MathF.Floor(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
                if (gameplay_UI.loadingBarFill is not null) gameplay_UI.loadingBarFill.fillAmount = progress;
            }
            yield return null;
        }
    }

    private void ShowCoins() => SetText(gameplay_UI.totalCoins, SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }

    private static void Disable(AudioSource? source)
    {
        if (source is not null) source.enabled = false;
    }
}
