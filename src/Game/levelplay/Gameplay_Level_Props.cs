namespace StyleShowdown.Game.LevelPlay;

/// <summary>One level of the play scene: its objects, spawn point, rewards, clock and instruction.</summary>
[Serializable]
public sealed class Gameplay_Level_Props
{
    /// <summary>The level's objects.</summary>
    public GameObject? gameLevel;
    /// <summary>Where the character starts.</summary>
    public Transform? spawnPoint;
    /// <summary>Coins for completing (0..50000).</summary>
    public int winReward;
    /// <summary>Coins for failing (0..50000).</summary>
    public int loseReward;
    /// <summary>Kills earn coins.</summary>
    public bool isKillingIncluded;
    /// <summary>For gameplay code; the controller does not read it (0..100).</summary>
    public int targetsToKill;
    /// <summary>Coins per kill (0..50000).</summary>
    public int perKillReward;
    /// <summary>Objectives earn coins.</summary>
    public bool isObjecttiveIncluded;
    /// <summary>For gameplay code; the controller does not read it (0..100).</summary>
    public int totalObjectives;
    /// <summary>Coins per objective (0..50000).</summary>
    public int perObjectiveReward;
    /// <summary>The level has a countdown clock.</summary>
    public bool isTimeBased;
    /// <summary>The clock's start value (0..500).</summary>
    public int timeInSeconds;
    /// <summary>Coins for finishing with the whole time left, scaled down by the time used (0..500).</summary>
    public int timeReward;
    /// <summary>The level fails when the clock reaches zero.</summary>
    public bool failOnTimeUp;
    /// <summary>Type out the instruction before play.</summary>
    public bool showInstruction;
    /// <summary>The instruction text.</summary>
    public string levelInstruction = "";
}
