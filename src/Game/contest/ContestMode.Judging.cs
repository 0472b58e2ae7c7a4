using System.Collections;
using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

// Judging: stage points, the counted score and the stars.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>The player's points of the outfit stage.</summary>
    public int PlayerOutfitPoints => (RankOf(_table.Judged.Dress) + RankOf(_table.Judged.Accent) + RankOf(_table.Judged.Shoes)) * 100 / 30;

    /// <summary>The player's points of the makeup stage.</summary>
    public int PlayerMakeupPoints => (RankOf(_table.Judged.Lips) + RankOf(_table.Judged.Hair) + RankOf(_table.Judged.Eyes)) * 100 / 30;

    /// <summary>The player's points of the jewellery stage.</summary>
    public int PlayerJewelleryPoints => (RankOf(_table.Judged.Neck) + RankOf(_table.Judged.Earrings)) * 100 / 20;

    // The reveal's waits and counters are made once and reused round after round.
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds TwoAndAHalfSeconds = new(2.5f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);
    private readonly ScoreTexts _scoreTexts = new();
    private readonly List<RoundNote> _comingNotes = new(3);
    private ScoreCount? _playerCount, _opponentCount;
    private Coroutine? _playerCounting, _opponentCounting;
    private Tween? _playerMove, _opponentMove;
    private (int coins, string? text) _payout;

    private int RankOf(TSel category) => _table.Find(category)?.Rank is { } rank ? rank(Self) : 0;

    /// <summary>The judging routine: dresses the opponent, scores the three stages, places the winner in front and pays.</summary>
    public IEnumerator Judgement()
    {
        DressupOpponent();
        var player = Ui.PlayerCharacter;
        var opponent = Ui.OpponentCharacter;
        PrepareReveal();
        if (Alive(player)) Move(ref _playerMove, player.transform, ContestConstants.JudgedPlayer);
        yield return HalfSecond;

        if (Alive(opponent))
        {
            var t = opponent.transform;
            t.localPosition += new Vector3(ContestConstants.EntryOffset, 0, 0);
            t.parent?.gameObject.SetActive(true);
            Move(ref _opponentMove, t, ContestConstants.JudgedOpponent);
        }
        yield return HalfSecond;

        var judges = Ui.judgesPanel;
        if (Alive(judges))
        {
            judges.transform.parent?.parent?.gameObject.SetActive(true);
            judges.transform.localPosition -= new Vector3(0, ContestConstants.JudgesDrop, 0);
            Tweens.MoveLocal(judges.transform, Vector3.Zero, Effects.ReducedMotion.Duration(0.5f));
        }
        yield return TwoSeconds;

        Stage(1, PlayerOutfitPoints, OP_DressingPoints);
        yield return TwoAndAHalfSeconds;
        Stage(2, PlayerMakeupPoints, OP_MakeupPoints);
        yield return TwoAndAHalfSeconds;
        Stage(3, PlayerJewelleryPoints, OP_JewellertPoints);
        yield return TwoSeconds;

        if (Alive(judges)) judges.transform.parent?.parent?.gameObject.SetActive(false);
        var won = playerScore >= opponentScore;
        var front = Ui.characterParent is { } cp && cp ? cp.transform : null;
        if (won)
        {
            if (Alive(player))
            {
                if (front is not null) player.transform.SetParent(front, true);
                Move(ref _playerMove, player.transform, ContestConstants.PlayerWinner);
            }
            if (Alive(opponent)) Move(ref _opponentMove, opponent.transform, ContestConstants.OpponentLoser);
        }
        else
        {
            if (Alive(opponent))
            {
                if (front is not null) opponent.transform.SetParent(front, true);
                Move(ref _opponentMove, opponent.transform, ContestConstants.OpponentWinner);
            }
            if (Alive(player)) Move(ref _playerMove, player.transform, ContestConstants.PlayerLoser);
        }
        SetActive(finalParticles, true);
        var payout = playerScore * ContestConstants.CoinsPerPoint;
        SetText(Ui.rewardCoins, payout == _payout.coins && _payout.text is { } text ? text : Number(payout));
        SaveData.Instance.AddCoins(payout);
        Zeph_SaveLoad.SaveProgress();
        JudgingStage = 4;
        Progress.ExtrasStore.RecordContest(_table.Contest, playerStarCount);
        yield return won ? ThreeSeconds : OneSecond;

        SetActive(Ui.levelComplete, true);
    }

    private void Stage(int stage, int p, int o)
    {
        JudgingStage = stage;
        _stages.Add((p, o));
        // the note made at the start of judging, unless the points came out otherwise since
        if (stage <= _comingNotes.Count && _comingNotes[stage - 1] is { } coming && coming.Player == p && coming.Rival == o) _notes.Add(coming);
        else NoteRound(stage, p, o);
        SetNumber(Ui.playerPoints, p);
        SetNumber(Ui.opponentPoints, o);
        Count(ref _playerCount, ref _playerCounting, player: true, p, Ui.playerScore);
        Count(ref _opponentCount, ref _opponentCounting, player: false, o, Ui.opponentScore);
        ManageStars(p, o);
    }

    /// <summary>The judges' notes of the three rounds, made when judging starts (the rounds show them in turn).</summary>
    public IReadOnlyList<RoundNote> ComingNotes => _comingNotes;

    // Everything the reveal will show is known once the rival is dressed: its notes and score texts are made now,
    // so the rounds themselves only put them up.
    private void PrepareReveal()
    {
        _comingNotes.Clear();
        (int p, int o)[] rounds = [(PlayerOutfitPoints, OP_DressingPoints), (PlayerMakeupPoints, OP_MakeupPoints), (PlayerJewelleryPoints, OP_JewellertPoints)];
        int player = playerScore, rival = opponentScore;
        for (var r = 0; r < rounds.Length; r++)
        {
            _comingNotes.Add(MakeNote(r + 1, rounds[r].p, rounds[r].o));
            player = _scoreTexts.PrepareCount(player, rounds[r].p);
            rival = _scoreTexts.PrepareCount(rival, rounds[r].o);
        }
        PrepareVerdict(player, rival);
        _playerCount ??= Counter(player: true);
        _opponentCount ??= Counter(player: false);
        // finished handles for the rounds to reuse: a count of nothing, on no label
        _playerCounting ??= StartCoroutine(Counter(player: true).Restart(0, null));
        _opponentCounting ??= StartCoroutine(Counter(player: false).Restart(0, null));
    }

    // The verdict's confetti, payout, save digest, result entry and result panel texts, made now for the scores the
    // rounds will end on: the verdict frame only shows and writes them.
    private void PrepareVerdict(int player, int rival)
    {
        if (Alive(finalParticles) && finalParticles.GetComponent<ConfettiShower>() is { } confetti) confetti.Prepare();
        // the winner steps into the front layer: its child list is made now
        if (Ui.characterParent is { } front && front) front.transform.ReserveChildren(2);
        var coins = player * ContestConstants.CoinsPerPoint;
        _payout = (coins, Number(coins));
        SaveRecordWriter.PrepareDigest(SaveData.Instance, SaveData.Instance.CoinsAfter(coins));
        Progress.ExtrasStore.PrepareContest(_table.Contest);
        if (!Alive(Ui.levelComplete)) return;
        Ui.levelComplete.GetComponent<ResultBoard>()?.Prepare(player, rival);
        Ui.levelComplete.GetComponent<ResultSummary>()?.Prepare(_comingNotes);
    }

    // A figure moves twice while judged (in, then to its place in the verdict); the second move reuses the first's tween.
    private static void Move(ref Tween? kept, Transform figure, Vector3 to)
    {
        var duration = Effects.ReducedMotion.Duration(0.5f);
        kept = kept is { } tween && ReferenceEquals(tween.Owner, figure.gameObject)
            ? tween.Restart(to, duration)
            : Tweens.MoveLocal(figure, to, duration);
    }

    // A side's counter and routine are reused; a count still running when the next starts keeps its own.
    private void Count(ref ScoreCount? counter, ref Coroutine? running, bool player, int points, Text? label)
    {
        if (counter is null || running is { IsDone: false }) counter = Counter(player);
        running = StartCoroutine(counter.Restart(points, label), running);
    }

    private ScoreCount Counter(bool player) => player
        ? new ScoreCount(v => playerScore += v, () => playerScore, _scoreTexts)
        : new ScoreCount(v => opponentScore += v, () => opponentScore, _scoreTexts);

    /// <summary>Counts a stage's points into the player's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddPlayerScore(int scoreToAdd) => Counter(player: true).Restart(scoreToAdd, Ui.playerScore);

    /// <summary>Counts a stage's points into the opponent's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddOpponentScore(int scoreToAdd) => Counter(player: false).Restart(scoreToAdd, Ui.opponentScore);

    /// <summary>Gives the stage's stars: the side with more points, or both on equal points.</summary>
    public void ManageStars(int playerPoints, int opponentPoints)
    {
        if (playerPoints >= opponentPoints && playerStarCount < Ui.playerStars.Length)
        {
            SetActive(Ui.playerStars[playerStarCount], true);
            playerStarCount++;
        }
        if (playerPoints <= opponentPoints && opponentStarCount < Ui.opponentStars.Length)
        {
            SetActive(Ui.opponentStars[opponentStarCount], true);
            opponentStarCount++;
        }
    }

    /// <summary>Rank 1, 2 or 3 of an item by its third of the list.</summary>
    public int GetRank(int selectedCard, int totalItems)
    {
        var d = totalItems / 3;
        if (d == 0) d = 1;
        var r = selectedCard / d;
        return r >= 3 ? 3 : r + 1;
    }
}
