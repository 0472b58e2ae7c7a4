/*
 * Checks how a submitted look is judged, scored and paid, and how the score counters, reward
 * adverts, ranks and coin adder behave. The contest tests build a fixture, seed the engine's
 * generator just before Submit and step the driver by exact frame counts, 64 to the second.
 * OpponentPoints replays the rival's draws with System.Random on the same seed, and FindSeed uses
 * it to pick a seed whose rival gives the wanted result. Coin checks compare with a balance read
 * beforehand, because SaveData is a shared instance.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;
using EngineRandom = StyleShowdown.Engine.Randomness.Random;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class JudgingTests : ContestTestBase
{
    // 1/64 s frames keep game and real time exact in binary
    public JudgingTests() : base(1.0 / 64) { }

    /// <summary>
    /// Makes the same draws in the same order as the rival's dressing, so the results thrown away
    /// still matter: they keep the generator in step for the later chances. Integer division gives
    /// 2 * 100 / 30 = 6 or 3 * 100 / 30 = 10 for the outfit, and 0, 5 or 10 for the jewels. Makeup
    /// is a fixed 10.
    /// </summary>
    private static (int outfit, int makeup, int jewels) OpponentPoints(int seed)
    {
        var rng = new System.Random(seed);
        var outfit = 2;
        if (rng.Next(0, 3) != 0) { outfit++; rng.Next(0, 10); }
        for (var i = 0; i < 5; i++) rng.Next(0, 10);
        var jewels = 0;
        if (rng.Next(0, 3) != 0) { jewels++; rng.Next(0, 10); }
        if (rng.Next(0, 3) != 0) { jewels++; rng.Next(0, 10); }
        return (outfit * 100 / 30, 10, jewels * 100 / 20);
    }

    /// <summary>
    /// Tries seeds from 1 upwards with no upper limit, so the condition must be one the rival can
    /// meet. A rival of 10, 10, 10 needs three chances of two in three, which is 8 in 27 and soon
    /// found.
    /// </summary>
    private static int FindSeed(Func<(int o, int m, int j), bool> want)
    {
        for (var seed = 1; ; seed++)
        {
            if (want(OpponentPoints(seed))) return seed;
        }
    }

    [Fact]
    public void A_fully_accessorised_player_scores_thirty_wins_a_tie_and_is_paid_six_hundred()
    {
        var seed = FindSeed(p => p is (10, 10, 10));
        var f = Fixtures.Beach();
        BuildCatalogue();
        f.Wear("Glasses", 1);
        f.Wear("Muflar", 1);
        f.Wear("Earrings", 1);
        GameManager.Instance.Initialized = true;
        var coins = SaveData.Instance.Coins;
        // Seeding comes last before Submit, since a draw in between would shift the rival's picks
        // away from what OpponentPoints foretold.
        EngineRandom.InitState(seed);
        f.Mode.Submit();
        var m = f.Mode;
        var ui = f.Ui;
        Assert.False(ui.AllScrollers!.activeSelf);
        Assert.Equal(1, Ads.InterstitialsShown);

        Driver.Step(32); // 0.5 s
        Assert.Equal(ContestConstants.JudgedPlayer, ui.PlayerCharacter!.transform.localPosition);
        Assert.True(ui.OpponentCharacter!.transform.parent!.gameObject.activeSelf);
        Driver.Step(32);
        Assert.Equal(ContestConstants.JudgedOpponent, ui.OpponentCharacter.transform.localPosition);
        var judgesLayer = ui.judgesPanel!.transform.parent!.parent!.gameObject;
        Assert.True(judgesLayer.activeSelf);
        Assert.Equal(0, m.JudgingStage);
        Driver.Step(128); // the judges' 2 s
        Assert.Equal(1, m.JudgingStage);
        Assert.Equal(("10", "10"), (ui.playerPoints!.text, ui.opponentPoints!.text));
        Assert.Equal((1, 1), (m.playerStarCount, m.opponentStarCount));
        Driver.Step(160);
        Driver.Step(160);
        Assert.Equal(3, m.JudgingStage);
        Assert.Equal([(10, 10), (10, 10), (10, 10)], m.StagePoints);
        // 32 + 32 + 128 + 160 + 160 + 127 is 639 frames, one short of 10 s, so the next step pins
        // the verdict to its exact frame.
        Driver.Step(127);
        Assert.True(judgesLayer.activeSelf);
        Driver.Step(1); // 10 s after submit: the verdict
        Assert.False(judgesLayer.activeSelf);
        Assert.Equal((30, 30), (m.playerScore, m.opponentScore));
        Assert.Equal(("Score : 30", "Score : 30"), (ui.playerScore!.text, ui.opponentScore!.text));
        // At 30 to 30 the player takes the winner's place under characterParent, so a tie counts
        // as a win.
        Assert.Same(ui.characterParent!.transform, ui.PlayerCharacter.transform.parent);
        Assert.True(m.finalParticles!.activeSelf);
        // The payout is 20 coins a point: 30 * 20 = 600.
        Assert.Equal("600", ui.rewardCoins!.text);
        Assert.Equal(coins + 600, SaveData.Instance.Coins);
        Assert.Contains($"\"Coins\": {coins + 600}", File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")), StringComparison.Ordinal);
        Assert.True(Enumerable.All(ui.playerStars, s => s!.activeSelf));

        Driver.Step(32);
        Assert.Equal(ContestConstants.PlayerWinner, ui.PlayerCharacter.transform.localPosition);
        Assert.Equal(ContestConstants.OpponentLoser, ui.OpponentCharacter.transform.localPosition);
        Driver.Step(191 - 32);
        Assert.False(ui.levelComplete!.activeSelf);
        Driver.Step(1); // 3 s after the verdict
        Assert.True(ui.levelComplete.activeSelf);
    }

    [Fact]
    public void A_bare_look_scores_sixteen_loses_and_the_result_follows_after_one_second()
    {
        // The poorest rival also totals 6 + 10 + 0 = 16, and a tie would go to the player, so a
        // loss needs a rival above 16.
        var seed = FindSeed(p => p.o + p.m + p.j > 16);
        var f = Fixtures.Queen();
        BuildCatalogue();
        var coins = SaveData.Instance.Coins;
        EngineRandom.InitState(seed);
        f.Mode.Submit();
        Driver.Step(32 + 32 + 128 + 160 + 160 + 128);
        var m = f.Mode;
        var ui = f.Ui;
        var (o, mk, j) = OpponentPoints(seed);
        Assert.Equal([(6, o), (10, mk), (0, j)], m.StagePoints);
        Assert.Equal(16, m.playerScore);
        Assert.Equal(o + mk + j, m.opponentScore);
        Assert.False(m.PlayerWon);
        Assert.Same(ui.characterParent!.transform, ui.OpponentCharacter!.transform.parent);
        Assert.NotSame(ui.characterParent.transform, ui.PlayerCharacter!.transform.parent);
        Assert.Equal("320", ui.rewardCoins!.text);
        Assert.Equal(coins + 320, SaveData.Instance.Coins);
        Driver.Step(32);
        Assert.Equal(ContestConstants.OpponentWinner, ui.OpponentCharacter.transform.localPosition);
        Assert.Equal(ContestConstants.PlayerLoser, ui.PlayerCharacter.transform.localPosition);
        Driver.Step(63 - 32);
        Assert.False(ui.levelComplete!.activeSelf);
        Driver.Step(1);
        Assert.True(ui.levelComplete.activeSelf);
        // equal stage points gave both a star, the makeup stage at least
        Assert.True(m.opponentStarCount >= 1);
        // A drawn stage is counted on both sides, so the two star counts can add up to more than
        // three.
        Assert.Equal(m.StagePoints.Count(s => s.player >= s.opponent), m.playerStarCount);
        Assert.Equal(m.StagePoints.Count(s => s.player <= s.opponent), m.opponentStarCount);
    }

    /// <summary>
    /// The step is a tenth of the points in whole numbers but at least 1, and what is left after
    /// ten steps is added at once. For 25 the step is 2, ten steps reach 20, and the last label
    /// jumps to 25; for 6 the step is 1 and six steps are enough.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 25 })]
    [InlineData(0, new[] { 0 })]
    public void Score_counters_step_every_tenth_of_a_second_of_real_time_even_with_the_game_paused(int points, int[] shown)
    {
        var f = Fixtures.Star();
        Driver.Step();
        Time.timeScale = 0;
        var labels = new List<(long frame, string text)>();
        f.Mode.StartCoroutine(f.Mode.AddPlayerScore(points));
        // Eleven labels seven frames apart span 70 frames, so 120 leave room for the longest row
        // and would also show a label too many.
        for (var i = 0; i < 120; i++)
        {
            var t = f.Ui.playerScore!.text;
            if (labels.Count == 0 || labels[^1].text != t) labels.Add((Time.frameCount, t));
            Driver.Step();
        }
        Assert.Equal(shown.Select(v => "Score : " + v), labels.Select(l => l.text));
        Assert.Equal(points, f.Mode.playerScore);
        // 0.1 s of real time is seven frames of 1/64 s; the final remainder follows the last step's wait
        for (var i = 1; i < labels.Count; i++) Assert.Equal(7, labels[i].frame - labels[i - 1].frame);
    }

    [Fact]
    public void Double_rewards_pay_the_verdict_again_each_time_and_the_label_shows_forty_per_point()
    {
        var f = Fixtures.Wedding();
        BuildCatalogue();
        var m = f.Mode;

        m.GetDoubleRewarded();
        Ads.Earn(); // before judging: nothing to double
        Assert.Equal("0", f.Ui.rewardCoins!.text);

        // Set by hand in place of a judging: 25 points pay 25 * 20 = 500, while the label shows 25
        // * 40 = 1000.
        m.playerScore = 25;
        var coins = SaveData.Instance.Coins;
        m.GetDoubleRewarded();
        Assert.Equal(2, Ads.RewardedShown);
        Ads.Earn();
        Assert.Equal("1000", f.Ui.rewardCoins.text);
        Assert.Equal(coins + 500, SaveData.Instance.Coins);
        Assert.Equal(SuperWedding.RewardType.None, m.rewardType);
        m.GetDoubleRewarded();
        Ads.Earn();
        Assert.Equal("1000", f.Ui.rewardCoins.text);
        Assert.Equal(coins + 1000, SaveData.Instance.Coins);

        // This reward adds 2000 coins, which takes the gain from 1000 to 3000.
        m.GetRewardedCoins();
        Ads.Earn();
        Assert.Equal(coins + 3000, SaveData.Instance.Coins);
        Assert.Equal((coins + 3000).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.totalCoins!.text);

        // a completion with nothing pending grants nothing
        Ads.Earn();
        Assert.Equal(coins + 3000, SaveData.Instance.Coins);
    }

    [Fact]
    public void Without_a_rewarded_advert_the_not_available_panel_shows_and_the_reward_stays_pending()
    {
        var f = Fixtures.Beach();
        Ads.Rewarded = false;
        BuildCatalogue();
        f.Mode.GetRewardedCoins();
        Assert.True(f.Ui.notAvailablePanel!.activeSelf);
        Assert.Equal(0, Ads.RewardedShown);
        // In the doubling test the type returned to None once the advert had paid; here none ran,
        // so the request stays set.
        Assert.Equal(BeachFashion.RewardType.Coins, f.Mode.rewardType);
    }

    [Fact]
    public void Get_rank_puts_a_list_into_thirds()
    {
        var m = Fixtures.Beach().Mode;
        Assert.Equal(3, m.GetRank(9, 10));
        Assert.Equal(2, m.GetRank(1, 2));
        Assert.Equal(1, m.GetRank(0, 0));
        // With 9 as the second argument the rank changes at 3 and at 6, and index 9 falls in the
        // last third, which therefore holds four.
        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3, 3], Enumerable.Range(0, 10).Select(i => m.GetRank(i, 9)));
    }

    [Fact]
    public void Coins_adder_credits_in_equal_steps_then_the_remainder_and_saves()
    {
        Driver.Step();
        GameManager.Instance.Initialized = true;
        var start = SaveData.Instance.Coins;
        var adder = new GameObject("Adder").AddComponent<CoinsAdder>();
        adder.coins = new GameObject("Label").AddComponent<Text>();
        adder.coinsAnim = new GameObject("Anim");
        adder.coinsAnim.SetActive(false);
        Driver.Step();
        adder.addCoins = 25;
        adder.addNow = true;
        var seen = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            Driver.Step();
            if (seen.Count == 0 || seen[^1] != adder.coins.text) seen.Add(adder.coins.text);
        }
        // 25 is credited as ten steps of 2 and a remainder of 5. The list begins at start + 2, not
        // start, so the first credit must land in the first frame after addNow is set.
        var expected = Enumerable.Range(1, 10).Select(k => start + 2 * k).Append(start + 25).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, seen);
        Assert.Equal(start + 25, SaveData.Instance.Coins);
        Assert.False(adder.coinsAnim.activeSelf);
        Assert.Contains($"\"Coins\": {start + 25}", File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")), StringComparison.Ordinal);

        adder.addCoins = 7;
        adder.addNow = true;
        Driver.Step(100);
        Assert.Equal(start + 32, SaveData.Instance.Coins);
    }

    [Fact]
    public void Card_rank_shows_the_first_stars()
    {
        var rank = new GameObject("Card").AddComponent<CardRank>();
        // The gap checks that SetRank passes over an unset star. With rank 2 the first two places
        // are lit, so s0 is on and s2 is off.
        rank.cardStars = [new GameObject("s0"), null, new GameObject("s2")];
        rank.SetRank(2);
        Assert.Equal(2, rank.cardRank);
        Assert.True(rank.cardStars[0]!.activeSelf);
        Assert.False(rank.cardStars[2]!.activeSelf);
    }
}
