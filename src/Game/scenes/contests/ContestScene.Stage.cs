/*
 * Builds the contest's stage under the scene root: the background, both figures and an empty Front
 * holder, and fills the mode's background and portrait arrays. BuildStage calls Figure once per
 * side, and Figure makes a body image plus one image per clothing layer, storing each in that
 * row's slot on _ui. BuildWardrobe reads the player slots, so the stage has to be built first. The
 * bodies get their pictures only after both figures exist.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The stage: backgrounds and both figures.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private void BuildStage(Transform root)
    {
        // the scene opens on background 0, listed last so that the first change shows a new one
        var backgrounds = Enumerable.Range(0, ContestArt.BackgroundCount).Select(v => (Sprite?)Art(ContestArt.Background(_contest, v))).ToArray();
        // With three backgrounds the array becomes 1, 2, 0.
        _mode.BackGround = [.. backgrounds.Skip(1), backgrounds[0]];
        _ui.BGimage = Ui.Image(root, "Background", backgrounds[0], 0, 0, Projection.CanvasWidth, Projection.CanvasHeight);

        _mode.playerAvatars = Enumerable.Range(0, ContestArt.PlayerAvatars).Select(i => (Sprite?)Art(ContestArt.PlayerPortrait(_contest, i))).ToArray();
        _mode.opponentAvatars = Enumerable.Range(0, ContestArt.OpponentAvatars).Select(i => (Sprite?)Art(ContestArt.OpponentPortrait(_contest, i))).ToArray();

        var playerHolder = Ui.Node(root, "PlayerHolder", 0, 0, 10, 10);
        var player = Figure(playerHolder.transform, "PlayerCharacter", true, out var playerBody);
        player.transform.localPosition = ContestConstants.FullFigure;
        _ui.PlayerCharacter = player;
        // Passing true includes inactive images, since Figure may have switched this layer off; a
        // table without a NosePin row gives an empty array and no CloseUpOnly.
        var specks = player.GetComponentsInChildren<Image>(true).Where(i => i.name == "PlayerNosePin").ToArray();
        if (specks.Length > 0)
        {
            var closeUp = player.AddComponent<CloseUpOnly>();
            closeUp.figure = player.transform;
            closeUp.layers = specks;
        }

        var opponentHolder = Ui.Node(root, "OpponentHolder", 0, 0, 10, 10);
        var opponent = Figure(opponentHolder.transform, "OpponentCharacter", false, out var opponentBody);
        opponent.transform.localPosition = ContestConstants.JudgedOpponent;
        _ui.OpponentCharacter = opponent;
        opponentHolder.SetActive(false);

        _ui.characterParent = Ui.Node(root, "Front", 0, 0, 10, 10);

        // ToDictionary throws on a repeated tone, and the two lookups below throw if their tone is
        // missing.
        var bodies = ContestArt.Tones().ToDictionary(t => t, t => Art(ContestArt.Body(_contest, t)));
        playerBody.sprite = bodies[ContestArt.PlayerTone(0)];
        opponentBody.sprite = bodies[ContestArt.OpponentTone(1)];
        _bodyTones = (playerBody, opponentBody, bodies);
    }

    private (Image player, Image opponent, Dictionary<int, Sprite> bodies) _bodyTones;

    private GameObject Figure(Transform parent, string name, bool player, out Image body)
    {
        var figure = Ui.Node(parent, name, 0, 0, 10, 10);
        var slot = ContestArt.Slot("Body");
        body = Ui.Image(figure.transform, "Body", null, slot.CentreX, slot.CentreY, slot.Width, slot.Height);
        var rows = _mode.Table.Rows;
        // LayerOrder, not the table, sets the order in which the images are created; a layer
        // without a table row is skipped.
        foreach (var layer in ContestArt.LayerOrder)
        {
            var row = rows.FirstOrDefault(r => r.Name == layer);
            if (row is null) continue;
            var s = ContestArt.Slot(layer);
            var img = Ui.Image(figure.transform, (player ? "Player" : "Opponent") + layer, null, s.CentreX, s.CentreY, s.Width, s.Height);
            img.sprite = Art(ContestArt.Item(_contest, layer, 0));
            // Opponent layers all start hidden, though each already holds picture 0.
            var wornAtStart = player && row.RankPreset;
            img.gameObject.SetActive(wornAtStart);
            // PlayerImage returns by reference, so this assignment writes the slot itself.
            if (player) row.PlayerImage(_ui) = img;
            else row.OpponentImage(_ui) = img;
        }
        return figure;
    }
}
