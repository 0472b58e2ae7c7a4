using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.LevelPlay;

/// <summary>Three small stars under each runway level button: the best hearts kept on that level.</summary>
public static class RunwayLevelStarsRow
{
    /// <summary>Adds the stars under the buttons (button i is level i + 1).</summary>
    public static void Build(IReadOnlyList<Button> levelButtons)
    {
        ArgumentNullException.ThrowIfNull(levelButtons);
        var star = RunwaySprites.Get(RunwaySprites.Star);
        for (var i = 0; i < levelButtons.Count; i++)
        {
            var level = i + 1;
            var row = Ui.Node(levelButtons[i].transform, "LevelStars", 0, -78, 120, 40);
            var lit = new Image[3];
            for (var s = 0; s < 3; s++) lit[s] = Ui.Image(row.transform, "Star" + s, star, -38 + s * 38, 0, 36, 36);
            var view = row.AddComponent<ProgressStars>();
            view.stars = () => ExtrasStore.RunwayStars(level);
            view.lit = lit;
        }
    }
}
