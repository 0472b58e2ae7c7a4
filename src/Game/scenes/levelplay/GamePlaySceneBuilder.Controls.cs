using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// The on-screen lane and jump buttons.
public sealed partial class GamePlaySceneBuilder
{
    private static RunwayControls BuildControls(Transform root)
    {
        var holder = Ui.Node(root, "Controls");
        var controls = holder.AddComponent<RunwayControls>();
        var zones = new Button[RunwayRush.LaneX.Length];
        for (var i = 0; i < zones.Length; i++)
        {
            zones[i] = Ui.Button(holder.transform, "Lane_" + (i + 1), "", RunwayRush.LaneX[i], -40, 180, 1360, null, null, new Color(1, 1, 1, 0.001f));
            zones[i].GetComponent<Image>()!.sprite = null;
            zones[i].pressedScale = 1f;
        }
        controls.laneZones = zones;

        // The controls live in the strips beside the catwalk: the outer lanes end at 180 + half a model (95),
        // so nothing on the track is ever behind a button. The canvas keeps its shape at every window size.
        var cluster = Ui.Node(holder.transform, "LaneButtons", RunwayControls.SideX, -690, 260, 130).transform;
        controls.laneCluster = cluster;
        controls.leftBtn = IconControl(cluster, "LeftButton", "Back", "<", -66, 0, 124);
        controls.rightBtn = IconControl(cluster, "RightButton", "Next", ">", 66, 0, 124);

        var jumpHolder = Ui.Node(holder.transform, "JumpHolder", -RunwayControls.SideX, -690, 240, 200).transform;
        controls.jumpHolder = jumpHolder;
        var jumpSprite = RunwaySprites.Get(RunwaySprites.JumpButton);
        controls.jumpBtn = Ui.Button(jumpHolder, "JumpButton", "", 0, 0, 150, 150, null, jumpSprite, null);
        controls.jumpBtn.GetComponent<Image>()!.type = ImageType.Simple;
        controls.jumpBtn.transform.localEulerAngles = new Vector3(0, 0, 90);
        Ui.Label(jumpHolder, "Jump", x: 0, y: 100, w: 240, h: 54, size: 40, FontFace.Display, Color.white, outline: Palette.Ink);
        holder.SetActive(false);
        return controls;
    }

    /// <summary>A round skin button with an icon, or a coloured disc with a short label when the skin is not drawn.</summary>
    private static Button IconControl(Transform parent, string name, string icon, string fallback, float x, float y, float size, Action? onClick = null)
    {
        var sprite = Skin.Sprite(Skin.IconButtonName(icon));
        var b = Ui.Button(parent, name, sprite is null ? fallback : "", x, y, w: size, h: size, onClick, sprite, sprite is null ? Palette.Secondary : null, fontSize: size * 0.3f);
        b.GetComponent<Image>()!.type = ImageType.Simple;
        return b;
    }
}
