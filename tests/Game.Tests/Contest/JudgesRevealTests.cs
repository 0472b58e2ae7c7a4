/*
 * Follows the judging frame by frame and checks what the player sees: both scores counting up and
 * each round's notes. The texts of each frame are recorded while the contest runs, reduced by
 * Changes to the moments where they differ, and compared with a sequence that Counted works out
 * from the stage points. One case runs at four times the speed and checks only the notes and the
 * totals.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Scenes.Contests;
using StyleShowdown.Game.State;
using EngineRandom = StyleShowdown.Engine.Randomness.Random;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class JudgesRevealTests : ContestTestBase
{
    // 1/64 s frames keep game and real time exact in binary
    public JudgesRevealTests() : base(1.0 / 64) { }

    // What a count of a stage's points shows, one text per step, from the score before it.
    private static IEnumerable<int> Counted(int from, int points)
    {
        // Ten or more points go up in ten equal steps and then add the rest: 26 gives ten steps of
        // 2 and a last 6. Fewer than ten go up one at a time, with a last step of 0 that repeats
        // the score.
        var (steps, step, last) = points / 10 != 0 ? (10, points / 10, points % 10) : (points, 1, 0);
        for (var i = 0; i < steps; i++) yield return from += step;
        yield return from + last;
    }

    /// <summary>
    /// Drops only repeats that follow each other, so a text that comes back later is kept and a
    /// wrong return would show.
    /// </summary>
    private static List<string> Changes(IEnumerable<string> texts)
    {
        var changes = new List<string>();
        foreach (var t in texts)
        {
            if (changes.Count == 0 || changes[^1] != t) changes.Add(t);
        }
        return changes;
    }

    [Theory]
    [InlineData(1, 1f, "Glasses")]
    [InlineData(2, 1f, "Earrings")]
    [InlineData(3, 1f, "")]
    [InlineData(4, 4f, "Muflar")]
    public void The_reveal_counts_each_side_and_puts_up_each_rounds_notes_as_judged(int seed, float timeScale, string worn)
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        if (worn.Length > 0) f.Wear(worn, 1);
        GameManager.Instance.Initialized = true;
        var m = f.Mode;
        // The panel is given functions, not values, because the stage and the notes change after
        // it is built.
        var view = JudgesNotesPanel.Build(new GameObject("JudgesLayer").transform, () => m.JudgingStage, () => m.RoundNotes, () => m.ComingNotes);
        EngineRandom.InitState(seed);
        m.Submit();
        Time.timeScale = timeScale;

        var player = new List<string>();
        var rival = new List<string>();
        var shown = new List<string>();
        // The condition is also the recorder: it notes the texts whenever StepUntil evaluates it,
        // and ends the run once the last stage is reached and the result is showing.
        Assert.True(Driver.StepUntil(() =>
        {
            player.Add(f.Ui.playerScore!.text);
            rival.Add(f.Ui.opponentScore!.text);
            if (view.panel!.activeSelf) shown.Add($"{view.playerHad!.text}|{view.playerMissing!.text}|{view.rivalHad!.text}|{view.rivalMissing!.text}|{view.remark!.text}");
            return m.JudgingStage == 4 && f.Ui.levelComplete!.activeSelf;
        }, 4000));
        Time.timeScale = 1f;
        Driver.AdvanceSeconds(2); // the last counts run out

        var stages = m.StagePoints;
        var notes = m.RoundNotes;
        Assert.Equal(3, notes.Count);
        Assert.Equal(stages.Sum(s => s.player), m.playerScore);
        Assert.Equal(stages.Sum(s => s.opponent), m.opponentScore);
        Assert.Equal("Score : " + m.playerScore, f.Ui.playerScore!.text);
        Assert.Equal("Score : " + m.opponentScore, f.Ui.opponentScore!.text);
        // the notes given are the ones made ahead, and say what the points were given for
        Assert.Equal(m.ComingNotes, notes);
        Assert.Equal(stages, notes.Select(n => (n.Player, n.Rival)));
        // Built in the same layout as the recorded lines, so the comparison covers the wording,
        // the order of the rounds and that no other text came between.
        var expectedNotes = notes.Select(n =>
            $"{JudgesNotesView.Had(n.PlayerHad)}|{JudgesNotesView.Missing(n.PlayerMissing)}|{JudgesNotesView.Had(n.RivalHad)}|{JudgesNotesView.Missing(n.RivalMissing)}|{n.Judge}: \u201C{n.Remark}\u201D");
        Assert.Equal(expectedNotes, Changes(shown));
        if (timeScale != 1f) return; // faster rounds overlap their counts; only the totals are fixed

        int p = 0, o = 0;
        // Starts from the text recorded first, because the score's wording before the first count
        // is not computed here.
        var expectedPlayer = new List<string> { player[0] };
        var expectedRival = new List<string> { rival[0] };
        foreach (var (sp, so) in stages)
        {
            expectedPlayer.AddRange(Counted(p, sp).Select(v => "Score : " + v));
            expectedRival.AddRange(Counted(o, so).Select(v => "Score : " + v));
            (p, o) = (p + sp, o + so);
        }
        // The expected list is reduced as well, because a last step of 0 repeats a score that the
        // recording shows only once.
        Assert.Equal(Changes(expectedPlayer), Changes(player));
        Assert.Equal(Changes(expectedRival), Changes(rival));
    }
}
