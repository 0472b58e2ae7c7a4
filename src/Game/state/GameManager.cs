namespace StyleShowdown.Game.State;

/// <summary>State of one run of the app, handed from screen to screen; never saved.</summary>
public sealed class GameManager
{
    private static GameManager? _instance;

    /// <summary>The save has been loaded in this run.</summary>
    public bool Initialized;
    public int objectivesAchieved;
    public int selectedPlayer;
    public int selectedLevel;
    public int totalKills;
    public int selectedTexture;
    public bool showStats;
    /// <summary>Level play has stopped (reset when a level starts).</summary>
    public bool stopPlaying;

    /// <summary>The run state, created empty on first use.</summary>
    public static GameManager Instance => _instance ??= new GameManager();

    /// <summary>Drops the run state so the next <see cref="Instance"/> starts empty (tests only).</summary>
    internal static void ResetInstance() => _instance = null;
}
