/*
 * Fills the HUD layer with the top bar, the wardrobe and its Done button, and the confetti,
 * storing in _ui and _mode the parts that other code needs. BuildAll runs it after the stage and
 * before the panels. The wardrobe has to be built before its curtain, which is given the finished
 * scrollers; the preview, versus banner and judges' boards are then added to the same layer.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The top bar and the confetti.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private void BuildHud(Transform root)
    {
        Ui.IconButton(root, "BackButton", "Back", -455, 860, 130, AskLeave);
        Ui.Button(root, "BackgroundButton", "Scene", -305, 860, 150, 100, _mode.BackgroundFun, Skin.Sprite(Skin.ButtonSecondary), fontSize: 38);
        Ui.Label(root, _theme.Title, x: 8, y: 860, w: 450, h: 110, size: 52, FontFace.Display, Color.white, outline: _theme.Accent);

        // AskLeave takes this slot being visible as a sign that dressing is under way, so showing
        // or hiding it also affects whether Back asks first.
        var coinSlot = Ui.Image(root, "CoinSlot", Piece("coin-badge"), 375, 862, 260, 92);
        _ui.totalCoins = Ui.Label(coinSlot.transform, "0", x: 22, y: 2, w: 170, h: 70, size: 44, FontFace.Display, Color.white, TextAnchor.MiddleCenter);
        _ui.coinSlot = coinSlot.gameObject;
        coinSlot.gameObject.SetActive(false);

        var video = Ui.Button(root, "FreeCoinsButton", "+2000", 385, 752, 240, 92, _mode.GetRewardedCoins, Skin.Sprite(Skin.ButtonGold), fontSize: 40);
        Ui.Image(video.transform, "Video", Piece("video"), -92, 0, 70, 70);
        video.GetComponentInChildren<Text>()!.transform.localPosition = new Vector3(26, 4, 0);
        _ui.videoSlot = video.gameObject;
        video.gameObject.SetActive(false);

        var wardrobe = Ui.Node(root, "AllScrollers");
        var group = wardrobe.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        _ui.AllScrollers = wardrobe;
        BuildWardrobe(wardrobe.transform);
        WardrobeToolsRow.Build(wardrobe.transform, _mode);

        // The centre at -810 + 62 = -748, less half the height of 104, puts the foot at -800, 10
        // above the banner strip.
        var done = Ui.Button(wardrobe.transform, "PreviewButton", "Done", ScrollerCentre.X, BannerTop + 62, 260, 104, _mode.Preview, Skin.Sprite(Skin.ButtonConfirm), fontSize: 50);
        _ui.previewBtn = done.gameObject;
        _doneButton = done;

        var curtain = new GameObject("WardrobeCurtain").AddComponent<CatalogueCurtain>();
        var mode = _mode;
        curtain.ready = () => mode.CatalogueReady;
        curtain.wardrobe = wardrobe;
        // The array is fixed at this point, so it holds the scrollers present after BuildWardrobe,
        // without the one keyed "Dress".
        curtain.hideAfter = _scrollers.Where(s => s.Key != "Dress").Select(s => s.Value.gameObject).ToArray();

        BuildPreview(root);
        BuildVs(root);
        BuildJudges(root);

        var confetti = Ui.Node(root, "FinalParticles");
        var shower = confetti.AddComponent<ConfettiShower>();
        shower.pieces = Enumerable.Range(0, 6).Select(i => Piece("confetti" + i)).ToArray();
        var judged = _mode;
        // The scores are read when the delegate runs, and a tie counts: 20 against 20 celebrates.
        shower.celebrate = () => judged.playerScore >= judged.opponentScore;
        confetti.SetActive(false);
        _mode.finalParticles = confetti;
    }
}
