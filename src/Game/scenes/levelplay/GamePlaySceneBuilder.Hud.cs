/*
 * Creates the bar at the top of the runway screen and the tutorial overlay. BuildHud writes the
 * level, clock, coin and style labels and the pause object straight into controller.gameplay_UI,
 * and returns the remaining widgets in a Hud record for the caller to connect. BuildTutorial fills
 * a GameTutorial component with its panel and messages and returns it switched off. Pill draws the
 * dark plate behind the counters.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// The top bar and the instruction overlay.
public sealed partial class GamePlaySceneBuilder
{
    /// <summary>
    /// Carries what BuildHud does not store in the controller's UI set. Pause is in both places: as
    /// a game object there and as a Button here.
    /// </summary>
    private sealed record Hud(Text objectives, Text goal, Image[] hearts, Button pause);

    private static Hud BuildHud(Transform root, Zeph_GameController controller)
    {
        var ui = controller.gameplay_UI;
        var hud = Ui.Node(root, "Hud").transform;
        Ui.Image(hud, "TopBar", null, 0, 830, 1080, 260, new Color(0.16f, 0.04f, 0.22f, 0.72f));

        var pause = IconControl(hud, "PauseButton", "Pause", "II", -462, 880, 124, controller.PauseGame);
        ui.pauseBtn = pause.gameObject;

        var levelPill = Pill(hud, "LevelPill", -250, 880, 230, 96);
        Ui.Label(levelPill, "Level", x: -40, y: 0, w: 120, h: 80, size: 40, FontFace.Display, Color.white);
        ui.gameLevel = Ui.Label(levelPill, "1", x: 62, y: 0, w: 80, h: 80, size: 54, FontFace.Display, Palette.Gold);

        var clock = Pill(hud, "ClockPill", 45, 880, 290, 96);
        Ui.Image(clock, "Icon", RunwaySprites.Get(RunwaySprites.Clock), -100, 2, 70, 70);
        ui.levelTime = Ui.Label(clock, "00 : 00", x: 30, y: 0, w: 200, h: 80, size: 50, FontFace.Display, Color.white);

        var coins = Pill(hud, "CoinsPill", 345, 880, 280, 96);
        Ui.Image(coins, "Icon", RunwaySprites.Get(RunwaySprites.Coin), -95, 0, 70, 70);
        ui.totalCoins = Ui.Label(coins, "0", x: 30, y: 0, w: 190, h: 80, size: 50, FontFace.Display, Palette.Gold);

        var pieces = Pill(hud, "OutfitPill", -300, 765, 250, 84);
        Ui.Image(pieces, "Icon", RunwaySprites.Get(RunwaySprites.Piece(0)), -80, 0, 74, 74);
        // The starting text only holds the place; the label goes back to the caller through the
        // Hud record.
        var objectives = Ui.Label(pieces, "0/0", x: 30, y: 0, w: 160, h: 70, size: 46, FontFace.Display, Color.white);

        var style = Pill(hud, "StylePill", -20, 765, 250, 84);
        Ui.Image(style, "Icon", RunwaySprites.Get(RunwaySprites.Star), -80, 0, 66, 66);
        // Despite its name, totalKills is the style counter: it sits beside the star, and
        // BuildLevel puts the style target in targetsToKill.
        ui.totalKills = Ui.Label(style, "0", x: 30, y: 0, w: 160, h: 70, size: 46, FontFace.Display, Color.white);

        var heartRow = Ui.Node(hud, "Hearts", 300, 765, 300, 84).transform;
        var heart = RunwaySprites.Get(RunwaySprites.Heart);
        var hearts = new Image[3];
        // Centres fall at -90, 0 and 90. Without a heart picture each one becomes a block in the
        // primary colour; with it, no tint is passed.
        for (var i = 0; i < hearts.Length; i++) hearts[i] = Ui.Image(heartRow, "Heart", heart, -90 + i * 90, 0, 76, 72, heart is null ? Palette.Primary : null);

        var goal = Ui.Label(hud, "", x: 0, y: 680, w: 1000, h: 60, size: 36, FontFace.Body, Color.white, outline: Palette.Ink);
        return new Hud(objectives, goal, hearts, pause);
    }

    private static Transform Pill(Transform parent, string name, float x, float y, float w, float h)
    {
        var sprite = Skin.Sprite(Skin.Panel);
        // A plain rectangle gets more opacity (0.75) than the skin panel (0.55), so white text
        // stays readable on it.
        var pill = Ui.Image(parent, name, sprite, x, y, w, h, new Color(0.12f, 0.02f, 0.18f, sprite is null ? 0.75f : 0.55f));
        return pill.transform;
    }

    private static GameTutorial BuildTutorial(Transform root)
    {
        var holder = Ui.Node(root, "Tutorial");
        var tutorial = holder.AddComponent<GameTutorial>();
        var panel = Ui.Image(holder.transform, "MsgPanel", Skin.Sprite(Skin.Panel), 0, 520, 900, 170, Skin.Sprite(Skin.Panel) is null ? Palette.Panel : null);
        var hand = Ui.Image(panel.transform, "Hand", RunwaySprites.Get(RunwaySprites.Hand), 400, -110, 150, 150);
        hand.transform.localEulerAngles = new Vector3(0, 0, 160);
        var poke = hand.gameObject.AddComponent<AnimationPlayer>();
        poke.bobHeight = 24f;
        poke.speed = 1.4f;
        // The order here is the order of tutorial.Instruction, so moving a line changes which
        // index shows it. The array of labels takes its length from this list.
        string[] messages =
        {
            "Tap the arrow buttons, click a lane or press Left / Right to change lanes",
            "Press Jump or Space to hop over pets and scooters",
            "Collect the glowing outfit pieces to finish the show!",
        };
        var shown = new GameObject[messages.Length];
        for (var i = 0; i < messages.Length; i++)
        {
            var text = Ui.Label(panel.transform, messages[i], x: 0, y: 0, w: 840, h: 150, size: 42, FontFace.Body, Palette.Ink);
            // The messages lie on the same spot, so each starts hidden to keep them from
            // overprinting one another.
            text.gameObject.SetActive(false);
            shown[i] = text.gameObject;
        }
        var bounce = panel.gameObject.AddComponent<ScalePingPong>();
        bounce.MoveSpeed = 0.15f;
        bounce.canWait = true;
        bounce.waitTime = 1.2f;
        // A message is visible only when the holder, this panel and its own label are all on; the
        // three start off.
        panel.gameObject.SetActive(false);
        tutorial.MsgPanel = panel.gameObject;
        tutorial.Instruction = shown;
        holder.SetActive(false);
        return tutorial;
    }
}
