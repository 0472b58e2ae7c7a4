using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The row of wardrobe tools under a contest's top bar: undo, redo, "Surprise me" and "Start over".</summary>
public static class WardrobeToolsRow
{
    private const float Y = 752;
    private const float Height = 76;
    private const float Gap = 13;
    private static readonly (string label, string name, float width)[] Buttons =
    [
        ("Undo", "UndoButton", 140),
        ("Redo", "RedoButton", 140),
        ("Surprise me", "SurpriseButton", 230),
        ("Start over", "StartOverButton", 210),
    ];

    /// <summary>Builds the row inside the wardrobe holder (so it shows only while dressing) and binds it to the tools.</summary>
    public static WardrobeToolBar Build(Transform wardrobe, IWardrobeTools tools)
    {
        ArgumentNullException.ThrowIfNull(tools);
        var left = -510f;
        var made = new Button[Buttons.Length];
        Action[] actions = [tools.Undo, tools.Redo, tools.SurpriseMe, tools.StartOver];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (label, name, width) = Buttons[i];
            var sprite = Skin.Sprite(i < 2 ? Skin.ButtonSecondary : i == 2 ? Skin.ButtonGold : Skin.ButtonPrimary);
            made[i] = Ui.Button(wardrobe, name, label, left + width / 2, Y, width, Height, actions[i], sprite,
                sprite is null ? Palette.Secondary : null, 34);
            left += width + Gap;
        }
        var bar = made[0].gameObject.AddComponent<WardrobeToolBar>();
        bar.tools = tools;
        bar.undoButton = made[0];
        bar.redoButton = made[1];
        return bar;
    }
}
