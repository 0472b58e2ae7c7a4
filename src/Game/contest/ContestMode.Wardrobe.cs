using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

// The wardrobe: opening a category, choosing, wearing and unlocking items.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>Opens the category whose button passes the index, moving the figure to its view.</summary>
    public void SelectCategory(int index)
    {
        DisableScroller();
        if (_table.FindByButton(index) is { } row)
        {
            SetActive(row.Scroller(Ui), true);
            selectedItem = row.Item;
            MovePlayer(ContestConstants.PositionOf(row.Position));
        }
        GetItemsInfo();
        Play(categorySelectSfx);
    }

    /// <summary>Hides every category scroller (not the holder of them all).</summary>
    public void DisableScroller()
    {
        foreach (var row in _table.Rows) SetActive(row.Scroller(Ui), false);
    }

    /// <summary>Wears or unlocks the item at <see cref="selectedIndex"/> of the open category (the argument is not used).</summary>
    public void SelectItem(int index)
    {
        if (_table.Find(selectedItem) is { } row) CheckSelectedItem(row.List(Self), row.Sprites(Self), row.PlayerImage(Ui));
    }

    /// <summary>The decision behind <see cref="SelectItem"/>: wear an unlocked item, or unlock by advert or coins.</summary>
    public void CheckSelectedItem(List<ItemInfo> itemInfoList, Sprite?[] itemSprites, Image? itemImage) =>
        Choose(_table.Find(selectedItem), selectedIndex, itemInfoList, itemSprites, itemImage);

    private void Choose(ContestCategory<TMode, TSel, TUi>? row, int index, List<ItemInfo> items, Sprite?[] sprites, Image? image)
    {
        ArgumentNullException.ThrowIfNull(items);
        rewardType = RewardType.SelectionItem;
        if ((uint)index >= (uint)items.Count) return;
        var item = items[index];
        tempItem = item;
        _rewardCategory = row?.Item ?? default;
        _rewardIndex = index;

        if (!item.isLocked)
        {
            Wear(row, index, sprites, image);
            return;
        }
        if (item.videoUnlock)
        {
            CheckVideoStatus();
            return;
        }
        if (!item.coinsUnlock) return;

        var save = SaveData.Instance;
        if (save.Coins >= item.requiredCoins)
        {
            item.isLocked = false;
            save.Coins -= item.requiredCoins;
            Unlock(row, index);
            Play(purchaseSfx);
            Choose(row, index, items, sprites, image);
        }
        else
        {
            SetActive(Ui.notEnoughPanel, true);
        }
    }

    private void Wear(ContestCategory<TMode, TSel, TUi>? row, int index, Sprite?[]? sprites, Image? image)
    {
        PutOn(row, index, sprites, image);
        SetNumber(Ui.totalCoins, SaveData.Instance.Coins);
        GetItemsInfo();
        CheckInterstitialAD();
    }

    private void PutOn(ContestCategory<TMode, TSel, TUi>? row, int index, Sprite?[]? sprites, Image? image)
    {
        if (sprites is not null && index < sprites.Length && sprites[index] is { } sprite && Alive(image))
        {
            RememberLook();
            var go = image.gameObject;
            // Off and on again, so whatever the scene runs when the layer appears starts over.
            go.SetActive(false);
            go.SetActive(true);
            image.sprite = sprite;
            if (row is not null) ApplyWearRule(row);
            readyCount++;
            if (go.transform.childCount > 0) go.transform.GetChild(0).gameObject.SetActive(true);
        }
    }

    private void ApplyWearRule(ContestCategory<TMode, TSel, TUi> row)
    {
        if (row.Rank is { } rank) rank(Self) = 1;
        foreach (var c in row.HidesOnWear) SetActive(_table.Find(c)?.PlayerImage(Ui), false);
        foreach (var c in row.ShowsOnWear) SetActive(_table.Find(c)?.PlayerImage(Ui), true);
    }

    /// <summary>Clears the saved lock flag of the item at <see cref="selectedIndex"/> of the open category and saves.</summary>
    public void UnlockSingleItem() => Unlock(_table.Find(selectedItem), selectedIndex);

    private static void Unlock(ContestCategory<TMode, TSel, TUi>? row, int index)
    {
        if (row is not null)
        {
            var locks = row.LockList(SaveData.Instance);
            if ((uint)index < (uint)locks.Count) locks[index] = false;
        }
        Zeph_SaveLoad.SaveProgress();
    }

    /// <summary>Puts a random picture of the array on the image and shows it.</summary>
    public void WearItem(Image? targetImg, Sprite?[]? targetSprites)
    {
        if (!Alive(targetImg) || targetSprites is null || targetSprites.Length == 0) return;
        targetImg.sprite = targetSprites[Random.Range(0, targetSprites.Length)];
        targetImg.gameObject.SetActive(true);
    }
}
