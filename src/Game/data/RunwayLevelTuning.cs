namespace StyleShowdown.Game.Data;

/// <summary>The runway's six timed levels, easiest first: speed, obstacle and pickup rhythm, targets and rewards.</summary>
public static class RunwayLevelTuning
{
    /// <summary>One level's tuning (scene data).</summary>
    public sealed record LevelData(
        int Seconds, float Speed, float ObstacleInterval, float DoubleWave, float PickupInterval,
        int Pieces, int Style, int WinReward, int LoseReward, int PerStyle, int PerPiece, int TimeReward);

    /// <summary>The levels, easiest first.</summary>
    public static readonly LevelData[] Levels =
    {
        new(Seconds: 60, Speed: 420f, ObstacleInterval: 1.7f, DoubleWave: 0.00f, PickupInterval: 2.3f, Pieces: 3, Style: 0, WinReward: 100, LoseReward: 10, PerStyle: 2, PerPiece: 15, TimeReward: 50),
        new(Seconds: 60, Speed: 480f, ObstacleInterval: 1.5f, DoubleWave: 0.15f, PickupInterval: 2.0f, Pieces: 5, Style: 0, WinReward: 150, LoseReward: 15, PerStyle: 2, PerPiece: 15, TimeReward: 60),
        new(Seconds: 65, Speed: 540f, ObstacleInterval: 1.35f, DoubleWave: 0.25f, PickupInterval: 2.0f, Pieces: 6, Style: 12, WinReward: 200, LoseReward: 20, PerStyle: 3, PerPiece: 20, TimeReward: 80),
        new(Seconds: 70, Speed: 610f, ObstacleInterval: 1.2f, DoubleWave: 0.35f, PickupInterval: 2.0f, Pieces: 8, Style: 20, WinReward: 250, LoseReward: 25, PerStyle: 3, PerPiece: 20, TimeReward: 100),
        new(Seconds: 75, Speed: 690f, ObstacleInterval: 1.05f, DoubleWave: 0.45f, PickupInterval: 2.1f, Pieces: 9, Style: 30, WinReward: 300, LoseReward: 30, PerStyle: 4, PerPiece: 25, TimeReward: 120),
        new(Seconds: 80, Speed: 780f, ObstacleInterval: 0.9f, DoubleWave: 0.55f, PickupInterval: 2.2f, Pieces: 11, Style: 45, WinReward: 400, LoseReward: 40, PerStyle: 5, PerPiece: 30, TimeReward: 150),
    };
}
