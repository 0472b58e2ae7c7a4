using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The scene of the wedding contest.</summary>
public sealed class SuperWeddingSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's look and prices.</summary>
    public static readonly ContestTheme Theme = new()
    {
        Title = "Wedding Day",
        Accent = Color.FromHex("#D4477C"),
    };

    /// <inheritdoc />
    public string Name => nameof(SuperWedding);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => ContestScene.Prepare(Name, SuperWedding.Categories.Rows.Select(r => r.Name));

    /// <inheritdoc />
    public void Build() => ContestScene<SuperWedding, SuperWedding.SelectedItem, SuperWedding_UI>.Build(SuperWedding.Categories, Theme);
}
