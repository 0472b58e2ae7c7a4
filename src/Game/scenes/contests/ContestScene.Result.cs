/*
 * Builds the result panel for both outcomes at once and leaves the choice between them to
 * ResultBoard. Winning and losing parts share the same places, so they are not meant to be seen
 * together. ResultBoard gets delegates for the outcome, scores and stars, because none of these is
 * known while the scene is being built. BuildPanels calls this after the screenshot panel and
 * before the leave question.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The result panel.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private void BuildResult(Transform root)
    {
        var modal = Ui.Image(root, "LevelComplete", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, new Color(0.1f, 0.02f, 0.12f, 0.45f), catchesPointer: true);
        var panel = Ui.Image(modal.transform, "ResultPanel", Piece("result-win"), 0, -40, 900, 1100);
        // Both headers are created active at the same spot, as are the trophy and the loss note at
        // height 88; ResultBoard holds all four.
        var win = Ui.Image(modal.transform, "WinHeader", Piece("win"), 0, 640, 860, 260);
        var lose = Ui.Image(modal.transform, "LoseHeader", Piece("lose"), 0, 640, 860, 260);
        var trophy = Ui.Image(modal.transform, "Trophy", Piece("trophy"), 0, 88, 210, 210);
        var line = Ui.Label(modal.transform, "", x: 0, y: -32, w: 800, h: 80, size: 54, FontFace.Display, Palette.Ink);
        var lossNote = Ui.Label(modal.transform, "So close! Try again", x: 0, y: 88, w: 700, h: 90, size: 56, FontFace.Display, Palette.Secondary);
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(modal.transform, "StarSlot" + i, Piece("star-off"), -115 + i * 115, -122, 96, 96);
            // Unlike the judges' boards, the lit stars are not hidden here; they go to ResultBoard
            // along with the star count.
            stars[i] = Ui.Image(modal.transform, "Star" + i, Piece("star-on"), -115 + i * 115, -122, 96, 96).gameObject;
        }
        Ui.Image(modal.transform, "CoinIcon", Piece("coin"), -90, -228, 80, 80);
        _ui.rewardCoins = Ui.Label(modal.transform, "0", x: 84, y: -228, w: 240, h: 90, size: 64, FontFace.Display, Palette.Gold, TextAnchor.MiddleLeft, Palette.Ink);
        var coinsNote = Ui.Label(modal.transform, "coins for your points", x: 0, y: -276, w: 600, h: 44, size: 32, FontFace.Body, Palette.Ink);
        var mode = _mode;
        var doubleIt = Ui.Button(modal.transform, "DoubleButton", "Double it!", 0, -340, 480, 120, mode.GetDoubleRewarded, Skin.Sprite(Skin.ButtonGold), fontSize: 50);
        Ui.Image(doubleIt.transform, "Video", Piece("video"), -185, 0, 76, 76);
        doubleIt.GetComponentInChildren<Text>()!.transform.localPosition = new Vector3(30, 4, 0);
        // Goes straight back without the leave question, as there is no look left to lose.
        var home = Ui.IconButton(modal.transform, "HomeButton", "Home", -300, -480, 130, mode.Back);
        var next = Ui.Button(modal.transform, "NextButton", "Next", 90, -480, 420, 124, mode.Next, Skin.Sprite(Skin.ButtonConfirm), fontSize: 58);
        Effects.ScalePingPong.Pulse(next.gameObject);
        JudgesNotesPanel.BuildSummary(modal.transform, () => mode.RoundNotes);
        // Must sit on the modal itself: WireSounds later fetches it from _ui.levelComplete to
        // attach the win, lose and coin sounds.
        var board = modal.gameObject.AddComponent<ResultBoard>();
        board.won = () => mode.PlayerWon;
        board.scores = () => (mode.playerScore, mode.opponentScore);
        board.stars = () => mode.playerStarCount;
        board.winHeader = win.gameObject;
        board.loseHeader = lose.gameObject;
        board.trophy = trophy.gameObject;
        board.scoreLine = line;
        board.starIcons = stars;
        board.panel = panel;
        // Keeps the winning background the panel was created with, so it can be put back after the
        // losing one has been shown.
        board.winPanel = panel.sprite;
        board.losePanel = Piece("result-lose");
        board.lossNote = lossNote.gameObject;
        board.coinsNote = coinsNote.gameObject;
        _ui.winHeader = win.gameObject;
        _ui.loseHeader = lose.gameObject;
        _ui.trophyPanel = trophy.gameObject;
        _ui.nextbtn = next.gameObject;
        modal.gameObject.SetActive(false);
        _ui.levelComplete = modal.gameObject;
        // Inserted at the front like the other modals, but with no escape button set, so the
        // player has to pick one of the three.
        _stages.Insert(0, new KeyboardStage { root = modal.gameObject, buttons = [doubleIt, next, home] });
    }
}
