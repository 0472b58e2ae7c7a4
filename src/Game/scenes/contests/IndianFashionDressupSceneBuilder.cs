using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The scene of the Indian dress-up contest.</summary>
public sealed class IndianFashionDressupSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's look and prices.</summary>
    public static readonly ContestTheme Theme = new()
    {
        Title = "Indian Dress-up",
        Accent = Color.FromHex("#E0672A"),
    };

    /// <inheritdoc />
    public string Name => nameof(IndianFashionDressup);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => ContestScene.Prepare(Name, IndianFashionDressup.Categories.Rows.Select(r => r.Name));

    /// <inheritdoc />
    public void Build() => ContestScene<IndianFashionDressup, IndianFashionDressup.SelectedItem, IndianDressup_UI>.Build(IndianFashionDressup.Categories, Theme);
}
