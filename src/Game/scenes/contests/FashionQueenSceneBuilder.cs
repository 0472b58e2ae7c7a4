using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The scene of the fashion queen show.</summary>
public sealed class FashionQueenSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's look and prices.</summary>
    public static readonly ContestTheme Theme = new()
    {
        Title = "Fashion Queen",
        Accent = Color.FromHex("#C2185B"),
    };

    /// <inheritdoc />
    public string Name => nameof(FashionQueen);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => ContestScene.Prepare(Name, FashionQueen.Categories.Rows.Select(r => r.Name));

    /// <inheritdoc />
    public void Build() => ContestScene<FashionQueen, FashionQueen.SelectedItem, FashionQueen_UI>.Build(FashionQueen.Categories, Theme);
}
