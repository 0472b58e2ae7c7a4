/*
 * Checks the badge on the contest cards: a new mark until the contest is played, then stars for
 * its best result. The extras file is written before the menu scene starts, so one card begins as
 * played and another as new. Recording a result afterwards has to change the badge already on
 * screen, without a scene reload.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.Tests.Menus;

namespace StyleShowdown.Game.Tests.Progress;

[Collection("Engine")]
public sealed class ProgressBadgeTests : MenuTestContext
{
    [Fact]
    public void Contest_cards_show_new_until_played_then_the_best_stars()
    {
        File.WriteAllText(Path.Combine(DataDir, ExtrasStore.FileName),
            "{\"contests\": [{\"contest\": \"FashionQueen\", \"bestStars\": 2, \"played\": true}]}");
        Start("MyLevelSelection");
        Settle();
        var badges = EngineObject.FindObjectsOfType<ProgressStars>();
        Assert.Equal(5, badges.Length);
        var queen = Badge("FashionQueen");
        Assert.Equal((false, true), (queen.newMark!.activeSelf, queen.starRow!.activeSelf));
        // Two best stars light the first two images white and leave the third in the badge's own
        // unlit colour.
        Assert.Equal([Color.white, Color.white, queen.unlit], queen.lit.Select(i => i.color));
        var beach = Badge("BeachFashion");
        Assert.Equal((true, false), (beach.newMark!.activeSelf, beach.starRow!.activeSelf));

        ExtrasStore.RecordContest("BeachFashion", 3);
        Assert.Equal((false, true), (beach.newMark.activeSelf, beach.starRow.activeSelf));
        Assert.All(beach.lit, i => Assert.Equal(Color.white, i.color));
    }

    private static ProgressStars Badge(string contest) =>
        EngineObject.FindObjectsOfType<ProgressStars>().Single(b => b.transform.parent!.name == "Card_" + contest);
}
