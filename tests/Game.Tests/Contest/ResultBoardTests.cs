/*
 * Checks what the end-of-contest screen shows for a win and for a loss: headers, trophy, stars,
 * the written score and the confetti. The tests build the objects by hand under an inactive
 * parent, fill in delegates and fields, and then activate the parent, which is the moment the
 * component takes its values. Two tests also call Prepare while the parent is still inactive, to
 * see that work done ahead is used when it fits the verdict and replaced or kept hidden when it
 * does not.
 */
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
        // The parent is off before the board is added, so the board cannot wake up while its
        // delegates and parts are still unset.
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

        // No frame is stepped after this, so the checks below pass only if activation itself fills
        // the board.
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
    [InlineData(30, 26, "You 30 : 26 Rival", "Outfit 10 : 6 — your rival had no sunglasses")]
    [InlineData(31, 26, "You 31 : 26 Rival", "Outfit 6 : 6 — you had no sunglasses, your rival no sunglasses")]
    public void Texts_made_when_judging_starts_are_shown_only_while_the_verdict_is_still_theirs(int player, int rival, string line, string summary)
    {
        // made ahead for 30 : 26 and a first round the rival lost for want of sunglasses; the case below ends otherwise
        var expected = JudgeNotes.Round(1, 10, 6, [("Dress", true, true), ("Sunglasses", true, false)]);
        // In the second case the player lacks sunglasses too, so the real note is 6 : 6 while the
        // prepared one still says 10 : 6.
        var given = player == 30 ? expected : JudgeNotes.Round(1, 6, 6, [("Dress", true, true), ("Sunglasses", false, false)]);
        var modal = new GameObject("LevelComplete");
        modal.SetActive(false);
        var board = modal.AddComponent<ResultBoard>();
        board.scores = () => (player, rival);
        board.scoreLine = new GameObject("Line") { transform = { parent = modal.transform } }.AddComponent<Text>();
        var lines = modal.AddComponent<ResultSummary>();
        lines.notes = () => [given];
        lines.lines = [new GameObject("Round1") { transform = { parent = modal.transform } }.AddComponent<Text>()];

        // Both cases prepare for 30 : 26. With 30 the prepared texts are still true; with 31 the
        // line has to be written again from scores, and the summary again from notes.
        board.Prepare(30, 26);
        lines.Prepare([expected]);
        modal.SetActive(true);

        Assert.Equal(line, board.scoreLine.text);
        Assert.Equal(summary, lines.lines[0].text);
    }

    [Theory]
    [InlineData(true, false, 12)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 12)]
    [InlineData(false, true, 0)]
    public void Confetti_falls_for_a_win_only(bool won, bool madeAhead, int falling)
    {
        var holder = new GameObject("FinalParticles");
        holder.SetActive(false);
        var shower = holder.AddComponent<ConfettiShower>();
        shower.pieces = [Sprite.Create(new Texture2D(2, 2), "confetti")];
        shower.count = 12;
        shower.celebrate = () => won;
        if (madeAhead)
        {
            // All 12 pieces are made here even in the losing case: preparing happens without
            // regard to the verdict.
            shower.Prepare();
            Assert.Equal(12, holder.transform.childCount);
        }

        holder.SetActive(true);
        Driver.Step();

        // Active pieces are counted, not children, because a loss prepared ahead has 12 children
        // of which none may be visible.
        var shown = Enumerable.Range(0, holder.transform.childCount).Select(holder.transform.GetChild).Where(c => c.gameObject.activeInHierarchy).ToList();
        Assert.Equal(falling, shown.Count);
        Assert.All(shown, c => Assert.InRange(c.localPosition.Y, 900f, 1900f)); // thrown from above the screen
        if (falling == 0) return;
        // they fall, each from a place of its own
        var before = shown.Select(c => c.localPosition).ToList();
        Driver.Step(30);
        Assert.All(shown.Zip(before), p => Assert.True(p.First.localPosition.Y < p.Second.Y, "a piece did not fall"));
        // Whole positions are compared, so two pieces starting at exactly the same point would
        // fail.
        Assert.Equal(falling, before.Distinct().Count());
        // shown again, the same pieces go on falling: none are added
        holder.SetActive(false);
        // Switching the holder off and on must reuse the pieces; making them anew would give 24
        // children.
        holder.SetActive(true);
        Assert.Equal(12, holder.transform.childCount);
    }
}
