using System.Collections;

namespace StyleShowdown.Game.Contest;

// The flow from avatar choice through dressing to the result.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>Shows the chosen avatar picture.</summary>
    public void AvtarSelection(int index)
    {
        Play(categorySelectSfx);
        if ((uint)index >= (uint)playerAvatars.Length) return;
        var sprite = playerAvatars[index];
        SetSprite(Ui.playerAvatar_1, sprite);
        SetSprite(Ui.playerAvatar_2, sprite);
        if (_table.AvatarImages == 3) SetSprite(Ui.PlayerAvtar3, sprite);
    }

    /// <summary>Closes the avatar choice and starts the opponent search.</summary>
    public void AvatarSelected()
    {
        Play(categorySelectSfx);
        var frame = Ui.avatarPanel is { } panel && panel ? panel.transform.parent : null;
        if (frame is not null)
        {
            Tweens.ScaleLocal(frame, Vector3.Zero, Effects.ReducedMotion.Duration(1f), Ease.OutQuad, () =>
            {
                frame.parent?.gameObject.SetActive(false);
                SetActive(Ui.StartPanel, true);
            });
        }
        StartCoroutine(FindingOpponent());
    }

    /// <summary>The opponent search: after 2 s, cycles the opponent pictures every 0.2 s for 4 s (never position 0).</summary>
    public IEnumerator FindingOpponent()
    {
        yield return new WaitForSeconds(2f);
        foreach (var s in opponentAvatars)
        {
            if (s is not null) avatarList.Add(s);
        }
        if (avatarList.Count < 2)
        {
            // Too few pictures to search among: show the only one, if any.
            if (avatarList.Count == 1) ShowOpponentAvatar(avatarList[0]);
            yield break;
        }
        startIndex = Random.Range(1, avatarList.Count);
        Play(opponentSfx);
        while (findDelay < 4f)
        {
            if (OpponentAvatarImagesSet() && nextDealy < findDelay)
            {
                ShowOpponentAvatar(avatarList[startIndex]);
                startIndex++;
                if (startIndex >= avatarList.Count) startIndex = 1;
                nextDealy += 0.2f;
            }
            yield return null;
            findDelay += Time.deltaTime;
        }
        Stop(opponentSfx);
        yield return null;
    }

    private bool OpponentAvatarImagesSet() =>
        Alive(Ui.opponentAvatar_1) && Alive(Ui.opponentAvatar_2) && (_table.AvatarImages < 3 || Alive(Ui.OpponentAvtar3));

    private void ShowOpponentAvatar(Sprite sprite)
    {
        SetSprite(Ui.opponentAvatar_1, sprite);
        SetSprite(Ui.opponentAvatar_2, sprite);
        if (_table.AvatarImages == 3) SetSprite(Ui.OpponentAvtar3, sprite);
    }

    /// <summary>Starts play: the figure slides in, the VS display shows, the dressing tools follow after 2 s.</summary>
    public void StartPlaying()
    {
        if (Alive(Ui.PlayerCharacter))
        {
            var t = Ui.PlayerCharacter.transform;
            t.localPosition += new Vector3(ContestConstants.EntryOffset, 0, 0);
            Tweens.MoveLocal(t, ContestConstants.FullFigure, Effects.ReducedMotion.Duration(1f));
        }
        SetActive(Ui.VSPanel, true);
        StartCoroutine(StartPlayer());
        StartCoroutine(AdDelay(ContestConstants.InterstitialPacing));
        StartCoroutine(ShowInitialValues());
    }

    /// <summary>The VS display: 2 s, then the figure.</summary>
    public IEnumerator StartPlayer()
    {
        yield return new WaitForSeconds(2f);
        SetActive(Ui.VSPanel, false);
        SetActive(Ui.PlayerCharacter, true);
    }

    /// <summary>Shows the dressing tools after 2 s.</summary>
    public IEnumerator ShowInitialValues()
    {
        yield return new WaitForSeconds(2f);
        ShowTools(true);
    }

    /// <summary>Enters the preview when at least 10 items have been worn; otherwise says so.</summary>
    public void Preview()
    {
        if (readyCount >= ContestConstants.PreviewThreshold)
        {
            ShowTools(false);
            SetActive(Ui.previewPanel, true);
            MovePlayer(ContestConstants.FullFigure);
        }
        else
        {
            SetActive(Ui.notReadyPanel, true);
        }
    }

    /// <summary>Back from the preview to dressing.</summary>
    public void Restyle()
    {
        ShowTools(true);
        SetActive(Ui.previewPanel, false);
        MovePlayer(ContestConstants.FullFigure);
    }

    /// <summary>Ends dressing and starts judging.</summary>
    public void Submit()
    {
        ShowTools(false);
        StartCoroutine(Judgement());
        ReleasePicture();
        ContestAds.Instance?.ShowInterstitialAds();
    }

    /// <summary>Leaves for the contest choice after the 2-second bar.</summary>
    public void Next() => Leave();

    /// <summary>Leaves for the contest choice after the 2-second bar.</summary>
    public void Back() => Leave();

    private void Leave()
    {
        SetActive(Ui.loadingPanel, true);
        if (Alive(Ui.fillbar)) Tweens.Fill(Ui.fillbar, 1f, 2f, Ease.Linear, () => SceneManager.LoadScene(ContestConstants.ReturnScene));
        else SceneManager.LoadScene(ContestConstants.ReturnScene);
    }

    /// <summary>Shows the next background.</summary>
    public void BackgroundFun()
    {
        if (count >= BackGround.Length) return;
        SetSprite(Ui.BGimage, BackGround[count]);
        count++;
        if (count >= BackGround.Length) count = 0;
    }

    private void ShowTools(bool show)
    {
        SetActive(Ui.coinSlot, show);
        SetActive(Ui.videoSlot, show);
        SetActive(Ui.AllScrollers, show);
    }

    private void MovePlayer(Vector3 to)
    {
        if (Alive(Ui.PlayerCharacter)) Tweens.MoveLocal(Ui.PlayerCharacter.transform, to, Effects.ReducedMotion.Duration(1f));
    }
}
