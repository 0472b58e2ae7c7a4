using System.Collections;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

// The catalogue build: item lists, icons, lock and price overlays.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>The catalogue build: joins each category's scroller items with its saved lock list, one category per 0.2 s step.</summary>
    public IEnumerator InitializeValues()
    {
        var walk = _table.Walk;
        for (var i = 0; i < walk.Count; i++)
        {
            if (walk[i] is { } item && _table.Find(item) is { } row)
            {
                var list = row.List(Self);
                var scroller = row.Scroller(Ui);
                // a recycling shelf keeps its records off the tiles; a hidden scroller offers none either way
                var shelf = Alive(scroller) ? scroller.GetComponent<WardrobeShelf>() : null;
                if (shelf is not null) { if (scroller!.activeInHierarchy) list.AddRange(shelf.items); }
                else if (Alive(scroller)) list.AddRange(scroller.GetComponentsInChildren<ItemInfo>());
                SetupItemData(row.LockList(SaveData.Instance), list);
                SetItemIcon(list, row.Sprites(Self));
                if (shelf is not null && list.Count > 0) shelf.Wire(ItemClicked);
            }
            if (i < walk.Count - 1) yield return new WaitForSeconds(ContestConstants.CatalogueStep);
        }
        Zeph_SaveLoad.SaveProgress();
        CatalogueReady = true;
        GetItemsInfo();
    }

    /// <summary>Completes the lock list from the items' scene defaults, takes each item's lock from it and wires the item buttons.</summary>
    public void SetupItemData(List<bool> unlockItems, List<ItemInfo> _ItemsInfo)
    {
        ArgumentNullException.ThrowIfNull(unlockItems);
        ArgumentNullException.ThrowIfNull(_ItemsInfo);
        if (_ItemsInfo.Count == 0) return;
        for (var i = unlockItems.Count; i < _ItemsInfo.Count; i++) unlockItems.Add(_ItemsInfo[i].isLocked);
        for (var i = 0; i < _ItemsInfo.Count; i++) _ItemsInfo[i].isLocked = unlockItems[i];
        for (var i = 0; i < _ItemsInfo.Count; i++)
        {
            var btn = _ItemsInfo[i].itemBtn;
            if (!Alive(btn)) continue;
            var index = i;
            btn.onClick.AddListener(() => ItemClicked(index));
        }
    }

    private void ItemClicked(int index)
    {
        selectedIndex = index;
        SelectItem(index);
        Play(itemSelectSfx);
    }

    /// <summary>Puts the category's pictures on its item buttons.</summary>
    public void SetItemIcon(List<ItemInfo>? refList, Sprite?[]? btnIcons)
    {
        if (refList is null || btnIcons is null) return;
        for (var i = 0; i < refList.Count && i < btnIcons.Length; i++)
        {
            var icon = refList[i].itemIcon;
            if (btnIcons[i] is { } sprite && Alive(icon)) icon.sprite = ItemIcons.Crop(sprite);
        }
    }

    /// <summary>Refreshes the unlock overlays of the open category.</summary>
    public void GetItemsInfo()
    {
        if (_table.Find(selectedItem) is { } row) SetItemsInfo(row.List(Self));
    }

    /// <summary>Shows each item's advert or coin overlay according to its lock values.</summary>
    public void SetItemsInfo(List<ItemInfo>? _ItemInfo)
    {
        if (_ItemInfo is null) return;
        foreach (var item in _ItemInfo)
        {
            if (!item.isLocked)
            {
                SetActive(item.videoBtn, false);
                SetActive(item.coinSlot, false);
            }
            else if (item.videoUnlock)
            {
                SetActive(item.videoBtn, true);
                SetActive(item.coinSlot, false);
            }
            else if (item.coinsUnlock)
            {
                SetActive(item.videoBtn, false);
                if (Alive(item.coinSlot))
                {
                    item.coinSlot.SetActive(true);
                    SetNumber(item.unlockCoins, item.requiredCoins);
                }
            }
        }
    }
}
