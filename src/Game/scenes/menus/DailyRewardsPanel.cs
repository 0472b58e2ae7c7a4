/*
 * Assembles the daily-gift dialog and hands its parts to a DailyRewardsInterface, which drives
 * them afterwards. Build gives that controller the calendar, the picture lookups, one tile per
 * calendar day, the buttons and the reward pop-up, while Tile makes a single day's card with its
 * labels and tick. The controller's object stays inactive until the wiring is finished. The caller
 * supplies the close action and receives both the panel and the controller.
 */
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;
using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The daily-gift panel: seven day tiles, the claim button, the count-down and the reward pop-up.</summary>
public static class DailyRewardsPanel
{
    /// <summary>Builds the panel (hidden) under the root; returns its controller.</summary>
    public static DailyRewardsInterface Build(Transform root, Action close, out GameObject panel)
    {
        panel = Ui.Modal(root, "DailyRewardsPanel", 960, 1320, out var box);
        var p = box.transform;
        var holder = new GameObject("DailyRewards");
        // Adding a component to an active object runs its Awake at once; keeping the holder
        // inactive delays that until the fields below are filled.
        holder.SetActive(false);
        holder.transform.SetParent(p, false);
        var daily = holder.AddComponent<DailyRewardsInterface>();
        var calendar = DailyRewardsInterface.CreateCalendar();
        daily.dailyRewards = calendar;
        // A reward key without its own picture falls back to the coin.
        daily.RewardSprite = key => Skin.Sprite("reward/" + key) ?? Skin.Sprite(MenuSkinNames.Coin);
        daily.TileSprite = state => Skin.Sprite(MenuSkinNames.DailyTile(state switch
        {
            DayState.Claimed => "Claimed",
            DayState.Available => "Today",
            _ => "Locked",
        }));
        daily.claimSfx = MenuKit.Sfx(p, "ClaimSfx", "coin");

        Ui.Label(p, "Daily Gift", x: 0, y: 560, w: 880, h: 130, size: 88, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var tiles = new DailyRewardsTile[calendar.DayCount];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Four tiles on the first row, the rest centred below; the last day is the big one.
            var row = i < 4 ? 0 : 1;
            // With seven days the second row holds the remaining three.
            var inRow = row == 0 ? 4 : tiles.Length - 4;
            var col = row == 0 ? i : i - 4;
            // Centres each row on x = 0: four tiles land at -322.5, -107.5, 107.5 and 322.5, three
            // at -215, 0 and 215. Tiles are 200 wide, so the 215 step leaves a gap of 15; widening
            // them means changing both numbers.
            var x = (col - (inRow - 1) / 2f) * 215;
            var y = 330 - row * 300;
            tiles[i] = Tile(p, i, calendar.GetReward(i), x, y);
        }
        daily.tiles = tiles;
        daily.countdownText = Ui.Label(p, "", x: 0, y: -170, w: 860, h: 90, size: 48, FontFace.Body, Palette.Ink);
        daily.claimButton = MenuKit.TextButton(p, "Claim", x: 0, y: -330, w: 520, h: 150, daily.Claim, Tone.Gold, fontSize: 70);
        MenuKit.EscPresses(MenuKit.TextButton(p, "Close", x: 0, y: -510, w: 360, h: 110, close, Tone.Secondary, fontSize: 50, "DailyCloseButton"));

        // Parented to the dialog's box, so hiding the panel hides an open pop-up with it.
        var popup = Ui.Modal(box.transform, "RewardPopup", 760, 700, out var pop);
        daily.panelReward = popup;
        daily.imageReward = Ui.Image(pop.transform, "RewardImage", Skin.Sprite(MenuSkinNames.Coin), 0, 130, 220, 220,
            Skin.Sprite(MenuSkinNames.Coin) is null ? Palette.Gold : null);
        daily.imageReward.preserveAspect = true;
        daily.textReward = Ui.Label(pop.transform, "", x: 0, y: -70, w: 700, h: 120, size: 60, FontFace.Display, Palette.Ink);
        MenuKit.EscPresses(MenuKit.TextButton(pop.transform, "Great!", x: 0, y: -230, w: 400, h: 130, daily.ClosePopup, Tone.Confirm, fontSize: 60));
        // Must stay after the last field assignment, since from here the controller's start-up
        // callbacks can run, at the latest when the panel is shown.
        holder.SetActive(true);
        return daily;
    }

    /// <summary>
    /// The day is zero-based here and shown one higher, so day 0 reads "Day 1". Each tile starts
    /// with the locked picture and its tick hidden; the returned references let the controller
    /// change both.
    /// </summary>
    private static DailyRewardsTile Tile(Transform parent, int day, Reward reward, float x, float y)
    {
        var bg = Ui.Image(parent, "Day" + (day + 1), Skin.Sprite(MenuSkinNames.DailyTile("Locked")), x, y, 200, 270);
        var tile = new DailyRewardsTile { background = bg };
        tile.dayLabel = Ui.Label(bg.transform, "Day " + (day + 1), x: 0, y: 95, w: 190, h: 60, size: 40, FontFace.Display, Palette.Ink);
        // the drawn tile carries its own coin
        if (bg.sprite is null) Ui.Image(bg.transform, "Coin", null, 0, 5, 100, 100, Palette.Gold);
        tile.amountLabel = Ui.Label(bg.transform, MenuKit.Number(reward.reward), x: 0, y: -90, w: 190, h: 60, size: 44, FontFace.Display, Palette.Ink);
        // The claimed tick sits on the tile's coin, clear of the day and the amount.
        var check = Ui.Image(bg.transform, "Claimed", Skin.Sprite(MenuSkinNames.Check), 0, 8, 96, 96, Skin.Sprite(MenuSkinNames.Check) is null ? Palette.Positive : null);
        tile.claimedMark = check.gameObject;
        check.gameObject.SetActive(false);
        return tile;
    }
}
