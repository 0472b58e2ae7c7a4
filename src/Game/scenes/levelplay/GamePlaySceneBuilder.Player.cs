/*
 * Builds the walkers and the ring of sparkles and confetti for the finish line. BuildPlayer nests
 * a jump pivot and a body inside each walker, so jumping and walking move separate transforms, and
 * it loads pictures only for the selected character. Both methods return their object switched
 * off, and something else has to activate it.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// The walkers and the finish-line celebration.
public sealed partial class GamePlaySceneBuilder
{
    private static Gameplay_PlayerProps BuildPlayer(Transform holder, int index, GameObject controls, GameObject cameraObject)
    {
        var run = GameManager.Instance;
        // The selected player is read once, here, so it must be set before the scene is built. Any
        // other index gets a walker without pictures and with an empty texture list.
        var dressed = index == run.selectedPlayer;
        var player = Ui.Node(holder, "Player_" + (index + 1), 0, PlayerY, ModelSize.X, ModelSize.Y);
        var model = player.AddComponent<RunwayModel>();
        model.group = player.AddComponent<CanvasGroup>();
        var shadowSprite = Dressed(dressed, RunwaySprites.Shadow);
        // A child of the player and not of the jump pivot, so the shadow stays on the ground while
        // the body rises.
        model.shadow = Ui.Image(player.transform, "Shadow", shadowSprite, 0, -ModelSize.Y / 2 + 10, 190, 56, shadowSprite is null ? new Color(0, 0, 0, 0.3f) : null).transform;
        model.jumpPivot = Ui.Node(player.transform, "Jump", 0, 0, ModelSize.X, ModelSize.Y).transform;

        var body = Ui.Node(model.jumpPivot, "Body", 0, 0, ModelSize.X, ModelSize.Y);
        model.body = body;
        var renderer = body.AddComponent<MeshRenderer>();
        var material = new Material($"Model{index + 1}_Body");
        renderer.materials = new[] { material };
        var walk = body.AddComponent<AnimationPlayer>();
        walk.bobHeight = 4f;
        walk.swayDegrees = 1.5f;
        walk.speed = 1.5f;
        // Texture i is look i (the player selection sets the texture to the character's index).
        var textures = Array.Empty<Texture2D>();
        if (dressed)
        {
            textures = Enumerable.Range(0, RunwaySprites.Characters).Select(c => RunwaySprites.Get(RunwaySprites.Runner(c, 0)).texture).ToArray();
            // The remainder keeps the index in range: with 4 textures, index 5 would use texture
            // 1.
            material.mainTexture = textures[index % textures.Length];
            // Walking frames come from WornLook, not from this walker's index, so the animated
            // look can differ from the still texture set above.
            walk.textureFrames = Enumerable.Range(0, RunwaySprites.WalkFrames).Select(f => RunwaySprites.Get(RunwaySprites.Runner(WornLook, f)).texture).ToArray();
        }
        body.AddComponent<AnimationStop>();
        player.SetActive(false);

        return new Gameplay_PlayerProps
        {
            player = player,
            playerControls = controls,
            playerCamera = cameraObject,
            playerTextures = textures,
        };
    }

    private static GameObject BuildCelebration(Transform stage)
    {
        var holder = Ui.Node(stage, "Celebration", 0, PlayerY + 200, 700, 700);
        var sparkle = RunwaySprites.Get(RunwaySprites.Sparkle);
        for (var i = 0; i < 8; i++)
        {
            // Eight sparkles stand 45 degrees apart on a circle of radius 250; i = 2 lands at (0,
            // 250). Their phases step by 1/8, so the pulse runs around the ring.
            var a = i * MathF.Tau / 8f;
            var img = Ui.Image(holder.transform, "Sparkle", sparkle, MathF.Cos(a) * 250, MathF.Sin(a) * 250, 90, 90);
            var pulse = img.gameObject.AddComponent<AnimationPlayer>();
            pulse.pulse = 0.5f;
            pulse.speed = 1.3f;
            pulse.phase = i / 8f;
            pulse.realTime = true;
        }
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14f + 0.2f;
            // The radius cycles through 150, 210 and 270, which scatters the confetti over three
            // rings. Piece 4 has 4 % 3 = 1 and so sits at 210.
            var r = 150f + (i % 3) * 60f;
            var bit = Ui.Image(holder.transform, "Confetti", RunwaySprites.Get(RunwaySprites.Confetti(i % RunwaySprites.ConfettiKinds)),
                MathF.Cos(a) * r, MathF.Sin(a) * r, 44, 44);
            var spin = bit.gameObject.AddComponent<ObjectRotator>();
            spin.RotateAxis = Axis.Z;
            // Each piece turns a little faster than the one before, from 160 up to 355 for the
            // last.
            spin.RotarSpeed = 160f + i * 15f;
        }
        var ring = holder.AddComponent<RotateCircle>();
        ring._Target = holder.transform;
        ring.rotationSpeed = 40f;
        holder.SetActive(false);
        return holder;
    }
}
