using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>A win and a loss look different at a glance, and nothing on a loss celebrates.</summary>
[Collection("Engine")]
public sealed class ResultBoardTests : GameTestContext
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void The_board_shows_the_result_it_is_given(bool won, int stars)
    {
        var win = Sprite.Create(new Texture2D(2, 2), "win");
        var lose = Sprite.Create(new Texture2D(2, 2), "lose");
        var modal = new GameObject("LevelComplete");
        modal.SetActive(false);
        GameObject Part(string name) => new GameObject(name) { transform = { parent = modal.transform } };
        var board = modal.AddComponent<ResultBoard>();
        board.won = () => won;
        board.stars = () => stars;
        board.scores = () => (won ? 30 : 20, won ? 20 : 30);
        board.winHeader = Part("WinHeader");
        board.loseHeader = Part("LoseHeader");
        board.trophy = Part("Trophy");
        board.lossNote = Part("LossNote");
        board.coinsNote = Part("CoinsNote");
        board.starIcons = [Part("Star0"), Part("Star1"), Part("Star2")];
        board.panel = Part("Panel").AddComponent<Image>();
        board.winPanel = win;
        board.losePanel = lose;

        modal.SetActive(true);

        Assert.Equal(won, board.winHeader.activeSelf);
        Assert.Equal(!won, board.loseHeader.activeSelf);
        Assert.Equal(won, board.trophy.activeSelf);
        Assert.Equal(!won, board.lossNote.activeSelf);
        Assert.Equal(!won, board.coinsNote.activeSelf);
        Assert.Same(won ? win : lose, board.panel.sprite);
        Assert.Equal(stars, board.starIcons.Count(s => s.activeSelf));
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void Confetti_falls_for_a_win_only(bool won, int pieces)
    {
        var holder = new GameObject("FinalParticles");
        holder.SetActive(false);
        var shower = holder.AddComponent<ConfettiShower>();
        shower.pieces = [Sprite.Create(new Texture2D(2, 2), "confetti")];
        shower.count = 12;
        shower.celebrate = () => won;

        holder.SetActive(true);

        Assert.Equal(pieces, holder.transform.childCount);
    }
}
