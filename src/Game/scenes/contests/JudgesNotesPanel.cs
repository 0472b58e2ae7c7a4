using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The pieces that say why the judges gave their points: notes under each board, the judge's remark, the result summary.</summary>
public static class JudgesNotesPanel
{
    private static readonly Color Shadow = new(0, 0, 0, 0.45f);
    private static readonly Color Missing = Color.FromHex("#FFD1E3");

    /// <summary>Builds the round notes on the judges' layer.</summary>
    public static JudgesNotesView Build(Transform layer, Func<int> stage, Func<IReadOnlyList<RoundNote>> notes, Func<IReadOnlyList<RoundNote>>? coming = null)
    {
        var panel = Ui.Node(layer, "JudgesNotes");
        var view = layer.gameObject.AddComponent<JudgesNotesView>();
        view.stage = stage;
        view.notes = notes;
        view.coming = coming;
        view.panel = panel;
        // Low on the stage, beside the figures' hands: the faces and the boards stay in sight.
        (view.playerHad, view.playerMissing) = Side(panel.transform, -300);
        (view.rivalHad, view.rivalMissing) = Side(panel.transform, 300);
        var bubble = Ui.Image(panel.transform, "Remark", Skin.Sprite(Skin.Panel), 0, -88, 960, 92, Skin.Sprite(Skin.Panel) is null ? Palette.Panel : null);
        view.remark = Ui.Label(bubble.transform, "", 0, 2, 920, 80, 38, FontFace.Display, Palette.Ink);
        panel.SetActive(false);
        return view;
    }

    /// <summary>Builds the three summary lines on the result panel.</summary>
    public static ResultSummary BuildSummary(Transform result, Func<IReadOnlyList<RoundNote>> notes)
    {
        var summary = result.gameObject.AddComponent<ResultSummary>();
        summary.notes = notes;
        summary.lines = new Text[3];
        // Under the result panel and above the banner strip, so the panel's own pieces keep their places.
        var box = Ui.Image(result, "Summary", Skin.Sprite(Skin.Panel), 0, -690, 940, 224, Skin.Sprite(Skin.Panel) is null ? Palette.Panel : null);
        for (var i = 0; i < 3; i++)
        {
            summary.lines[i] = Ui.Label(box.transform, "", 0, 54 - i * 54, 880, 52, 32, FontFace.Body, Palette.Ink);
            summary.lines[i].wrap = false;
        }
        return summary;
    }

    private static (Text had, Text missing) Side(Transform parent, float x)
    {
        var back = Ui.Image(parent, "Notes", null, x, 40, 420, 112, new Color(0.18f, 0.05f, 0.22f, 0.6f));
        var had = Ui.Label(back.transform, "", 0, 25, 400, 54, 33, FontFace.Display, Color.white, outline: Shadow);
        var missing = Ui.Label(back.transform, "", 0, -27, 400, 50, 31, FontFace.Body, Missing, outline: Shadow);
        return (had, missing);
    }
}
