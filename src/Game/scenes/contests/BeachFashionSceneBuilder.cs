using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The scene of the beach outing contest.</summary>
public sealed class BeachFashionSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's look and prices.</summary>
    public static readonly ContestTheme Theme = new()
    {
        Title = "Beach Outing",
        Accent = Color.FromHex("#1FA6C9"),
        Rivals = ["Marina", "Coral", "Sunny", "Kai", "Lani", "Bree"],
    };

    /// <inheritdoc />
    public string Name => nameof(BeachFashion);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => ContestScene.Prepare(Name, BeachFashion.Categories.Rows.Select(r => r.Name));

    /// <inheritdoc />
    public void Build() => ContestScene<BeachFashion, BeachFashion.SelectedItem, BeachFashion_UI>.Build(BeachFashion.Categories, Theme);
}
