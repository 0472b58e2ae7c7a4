using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

// Rewarded adverts: coins, the doubled prize and item unlocks.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>Asks for a rewarded advert that grants 2000 coins.</summary>
    public void GetRewardedCoins()
    {
        rewardType = RewardType.Coins;
        CheckVideoStatus();
    }

    /// <summary>Asks for a rewarded advert that pays the verdict's coins once more.</summary>
    public void GetDoubleRewarded()
    {
        rewardType = RewardType.DoubleReward;
        CheckVideoStatus();
    }

    /// <summary>Shows a rewarded advert when one is ready, else the not-available panel.</summary>
    public void CheckVideoStatus()
    {
        var ads = ContestAds.Instance;
        if (ads is not null && ads.IsRewardedAvailable()) ads.ShowRewardedVideos();
        else SetActive(Ui.notAvailablePanel, true);
    }

    /// <summary>Grants the pending reward of a completed rewarded advert.</summary>
    public void OnRewardedVideoComplete()
    {
        if (canShowInterstitial)
        {
            canShowInterstitial = false;
            StartCoroutine(AdDelay(ContestConstants.RewardedPause));
        }
        var save = SaveData.Instance;
        switch (rewardType)
        {
            case RewardType.DoubleReward:
                SetNumber(Ui.rewardCoins, playerScore * ContestConstants.CoinsPerPoint * 2);
                save.AddCoins(playerScore * ContestConstants.CoinsPerPoint);
                Zeph_SaveLoad.SaveProgress();
                break;
            case RewardType.Coins:
                save.AddCoins(ContestConstants.RewardedCoins);
                SetNumber(Ui.totalCoins, save.Coins);
                Zeph_SaveLoad.SaveProgress();
                break;
            case RewardType.SelectionItem:
                GrantRewardedItem();
                break;
        }
        GetItemsInfo();
        rewardType = RewardType.None;
        Play(purchaseSfx);
    }

    private void GrantRewardedItem()
    {
        if (Alive(tempItem)) tempItem.isLocked = false;
        var row = _rewardIndex >= 0 ? _table.Find(_rewardCategory) : null;
        Unlock(row, _rewardIndex);
        if (row is null) return;
        var items = row.List(Self);
        Choose(row, _rewardIndex, items, row.Sprites(Self), row.PlayerImage(Ui));
        // The item's category may not be the open one; its overlays are refreshed all the same.
        SetItemsInfo(items);
    }
}
