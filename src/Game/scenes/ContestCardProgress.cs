using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.Scenes.Menus;

namespace StyleShowdown.Game.Scenes;

/// <summary>The corner of a contest card that shows its best result in stars, or "NEW" until the contest is first played.</summary>
public static class ContestCardProgress
{
    /// <summary>Adds the badge to a card (375 x 500) for the contest of that scene name.</summary>
    public static ProgressStars Build(Transform card, string contest)
    {
        var badge = Ui.Node(card, "Progress", -78, 206, 190, 64);
        var row = Ui.Image(badge.transform, "BestStars", Skin.Sprite(Skin.Panel), 0, 0, 190, 64, new Color(0.25f, 0.08f, 0.3f, 0.75f));
        var star = Skin.Sprite(MenuSkinNames.Star);
        var lit = new Image[3];
        for (var i = 0; i < 3; i++) lit[i] = Ui.Image(row.transform, "Star" + i, star, -56 + i * 56, 0, 52, 52, star is null ? Palette.Gold : null);
        var mark = Ui.Image(badge.transform, "NewMark", Skin.Sprite(Skin.ButtonPrimary), 0, 0, 150, 64, Skin.Sprite(Skin.ButtonPrimary) is null ? Palette.Primary : null);
        Ui.Label(mark.transform, "NEW", 0, 3, 140, 56, 40, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));
        var view = badge.AddComponent<ProgressStars>();
        view.stars = () => ExtrasStore.BestStars(contest);
        view.isNew = () => !ExtrasStore.Played(contest);
        view.lit = lit;
        view.starRow = row.gameObject;
        view.newMark = mark.gameObject;
        return view;
    }
}
