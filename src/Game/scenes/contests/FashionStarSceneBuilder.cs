using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The scene of the fashion star show.</summary>
public sealed class FashionStarSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's look and prices.</summary>
    public static readonly ContestTheme Theme = new()
    {
        Title = "Fashion Star",
        Accent = Color.FromHex("#7B3FE4"),
    };

    /// <inheritdoc />
    public string Name => nameof(FashionStar);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => ContestScene.Prepare(Name, FashionStar.Categories.Rows.Select(r => r.Name));

    /// <inheritdoc />
    public void Build() => ContestScene<FashionStar, FashionStar.SelectedItem, FashionStar_UI>.Build(FashionStar.Categories, Theme);
}
