/*
 * Checks what happens when an item is clicked in the contests: which clothing layers show, which
 * rank flags and points follow, how coins are spent and when the preview opens. The tests set up a
 * contest through Fixtures, call BuildCatalogue, and then click through f.Wear or call the mode
 * directly. Results are read from the layer images, the mode's counters and flags, the save data
 * and, where saving matters, the file on disk. The later tests cover indexes outside the table or
 * list, empty or missing sprites and no open category.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class WardrobeTests : ContestTestBase
{
    [Fact]
    public void Fashion_queen_dress_and_top_with_bottom_exclude_each_other()
    {
        var f = Fixtures.Queen();
        BuildCatalogue();
        f.Wear("Bottom", 4);
        var dress = f.PlayerImage("Dress").gameObject;
        var top = f.PlayerImage("Top").gameObject;
        var bottom = f.PlayerImage("Bottom").gameObject;
        // One click on a bottom is enough to take the dress off and bring the top with it,
        // although no top was chosen.
        Assert.Equal((false, true, true), (dress.activeSelf, top.activeSelf, bottom.activeSelf));

        f.Wear("Dress", 2);
        Assert.Equal((true, false, false), (dress.activeSelf, top.activeSelf, bottom.activeSelf));

        // a top after a dress brings the bottom back with the picture it had
        f.Wear("Top", 7);
        Assert.Equal((false, true, true), (dress.activeSelf, top.activeSelf, bottom.activeSelf));
        Assert.Equal(("Top/7", "Bottom/4"), (f.PlayerImage("Top").sprite?.name, f.PlayerImage("Bottom").sprite?.name));
        // Three clicks, three counted wears: the bottom that came back by itself adds nothing.
        Assert.Equal(3, f.Mode.readyCount);
    }

    [Fact]
    public void Fashion_star_dress_and_short_dress_exclude_each_other()
    {
        var f = Fixtures.Star();
        BuildCatalogue();
        var dress = f.PlayerImage("Dress").gameObject;
        var shortDress = f.PlayerImage("ShortDress").gameObject;
        f.Wear("ShortDress", 1);
        Assert.Equal((false, true), (dress.activeSelf, shortDress.activeSelf));
        f.Wear("Dress", 1);
        Assert.Equal((true, false), (dress.activeSelf, shortDress.activeSelf));
    }

    [Fact]
    public void Wearing_sets_the_rank_flags_that_are_not_preset_and_opens_the_layer_and_its_first_child()
    {
        var f = Fixtures.Indian();
        BuildCatalogue();
        var m = f.Mode;
        // These flags are already 1 before anything is worn, so wearing such an item could not
        // show a change; the three jewellery flags below start at 0.
        Assert.Equal((1, 1, 1, 1, 1), (m.dressRank, m.hairsRank, m.eyesRank, m.lipsRank, m.shoesRank));
        Assert.Equal((0, 0, 0), (m.necklaceRank, m.earringsRank, m.NosePinRank));
        Assert.Equal(6, m.PlayerOutfitPoints);
        Assert.Equal(0, m.PlayerJewelleryPoints);

        var pin = f.PlayerImage("NosePin");
        // The layer is switched off first, so that seeing it active afterwards proves that wearing
        // opened it.
        pin.gameObject.SetActive(false);
        f.Wear("NosePin", 5);
        f.Wear("Necklace", 0);
        f.Wear("MathaPati", 0); // no rank flag of its own
        // Earrings were not worn and stay 0, which shows that each wear touches its own flag
        // alone.
        Assert.Equal((1, 0, 1), (m.necklaceRank, m.earringsRank, m.NosePinRank));
        Assert.True(pin.gameObject.activeSelf);
        Assert.True(pin.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(10, m.PlayerOutfitPoints);
        Assert.Equal(5, m.PlayerJewelleryPoints);
        Assert.Equal(10, m.PlayerMakeupPoints);
    }

    [Fact]
    public void Ten_wears_of_one_item_open_the_preview_nine_do_not()
    {
        var f = Fixtures.Wedding();
        BuildCatalogue();
        // The same item is worn each time: the gate counts wears, not different items. Nine leave
        // it shut and the tenth opens it.
        for (var i = 0; i < 9; i++) f.Wear("Lips", 2);
        f.Mode.Preview();
        Assert.True(f.Ui.notReadyPanel!.activeSelf);
        Assert.False(f.Ui.previewPanel!.activeSelf);

        // Closed by hand, so that the check after the second Preview shows it was not opened
        // again.
        f.Ui.notReadyPanel.SetActive(false);
        f.Wear("Lips", 2);
        f.Mode.Preview();
        Assert.False(f.Ui.notReadyPanel.activeSelf);
        Assert.True(f.Ui.previewPanel.activeSelf);
        Assert.False(f.Ui.AllScrollers!.activeSelf);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 300 coins for a price of 300 buys and leaves
    /// 0, while 299 buys nothing and keeps all 299.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(299, 300, false)]
    public void A_coin_item_unlocks_when_the_balance_covers_its_price(int balance, int price, bool unlocks)
    {
        GameManager.Instance.Initialized = true;
        SaveData.Instance.Coins = balance;
        var f = Fixtures.Beach(locks: (c, i) => c == "Caps" && i == 6 ? ItemLock.ByCoins(price) : ItemLock.Free);
        BuildCatalogue();
        // Kept so that the refused purchase can be shown to leave the very same picture on the
        // figure.
        var before = f.PlayerImage("Caps").sprite;
        f.Wear("Caps", 6);

        var item = f.Items("Caps")[6];
        if (unlocks)
        {
            Assert.False(item.isLocked);
            Assert.Equal(0, SaveData.Instance.Coins);
            Assert.Equal("0", f.Ui.totalCoins!.text);
            Assert.Equal("Caps/6", f.PlayerImage("Caps").sprite?.name);
            Assert.False(SaveData.Instance.BeachFashionItems.CapsLock[6]);
            Assert.False(item.coinSlot!.activeSelf);
            // The match depends on the save file being written with a space after the colon; a
            // change of JSON formatting would break it.
            Assert.Contains("\"Coins\": 0", File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")), StringComparison.Ordinal);
            Assert.False(f.Ui.notEnoughPanel!.activeSelf);
        }
        else
        {
            Assert.True(item.isLocked);
            Assert.Equal(balance, SaveData.Instance.Coins);
            Assert.Same(before, f.PlayerImage("Caps").sprite);
            Assert.True(SaveData.Instance.BeachFashionItems.CapsLock[6]);
            Assert.True(f.Ui.notEnoughPanel!.activeSelf);
            // A refused purchase is not a wear and must not bring the preview any closer.
            Assert.Equal(0, f.Mode.readyCount);
        }
    }

    [Fact]
    public void A_category_button_beyond_the_table_hides_every_scroller_and_keeps_the_open_category()
    {
        var f = Fixtures.Star();
        BuildCatalogue();
        f.Mode.SelectCategory(f.Row("Hair").Button);
        Assert.True(f.Row("Hair").Scroller(f.Ui)!.activeSelf);
        // Long enough for the camera move to end, since the next check wants the exact close-up
        // position.
        Driver.AdvanceSeconds(1.1);
        Assert.Equal(ContestConstants.CloseUp, f.Ui.PlayerCharacter!.transform.localPosition);

        // No row has this index, so no scroller opens and the old ones close, yet the selected
        // category stays Hair and the parent of the scrollers stays on.
        f.Mode.SelectCategory(9);
        Assert.All(f.Mode.Table.Rows, r => Assert.False(r.Scroller(f.Ui)!.activeSelf));
        Assert.Equal(FashionStar.SelectedItem.Hair, f.Mode.selectedItem);
        Assert.True(f.Ui.AllScrollers!.activeSelf);
    }

    [Fact]
    public void A_click_beyond_the_list_only_records_the_reward_kind_and_an_empty_sprite_array_wears_nothing()
    {
        var f = Fixtures.Beach(items: 3);
        BuildCatalogue();
        // Set to another kind first, so that the change to SelectionItem can be seen. With three
        // items, index 7 has no item behind it, and tempItem stays null.
        f.Mode.rewardType = BeachFashion.RewardType.Coins;
        f.Mode.selectedIndex = 7;
        f.Mode.SelectItem(7);
        Assert.Equal(BeachFashion.RewardType.SelectionItem, f.Mode.rewardType);
        Assert.Null(f.Mode.tempItem);

        var image = f.OpponentImage("Caps");
        // The selected index is still 7 here, so an empty array must be caught before it is
        // indexed.
        f.Mode.WearItem(image, []);
        Assert.False(image.gameObject.activeSelf);
        Assert.Null(image.sprite);

        // a missing sprite: no wear, no count, but the coin text is refreshed
        f.Row("Hair").Sprites(f.Mode) = [null, null, null];
        // A text the game would not write, so the last check proves that the click refreshed it.
        f.Ui.totalCoins!.text = "?";
        f.Wear("Hair", 1);
        Assert.Equal(0, f.Mode.readyCount);
        Assert.Equal(SaveData.Instance.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.totalCoins.text);
    }

    [Fact]
    public void Unlocking_with_no_open_category_only_saves()
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        // Any earlier save is removed, so the file can exist afterwards only if UnlockSingleItem
        // wrote it.
        File.Delete(Path.Combine(DataDir, "SavedGame.json"));
        f.Mode.selectedItem = BeachFashion.SelectedItem.None;
        f.Mode.selectedIndex = 0;
        f.Mode.UnlockSingleItem();
        Assert.True(File.Exists(Path.Combine(DataDir, "SavedGame.json")));
        Assert.All(SaveData.Instance.BeachFashionItems.DressLock, Assert.False);
    }
}
