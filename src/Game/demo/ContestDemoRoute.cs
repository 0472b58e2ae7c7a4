using System.Collections;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Demo;

/// <summary>
/// From the contest choice, plays each of the five contests to its result: picks an avatar, dresses at least ten items
/// (unlocking one coin item when the coins allow), previews, submits, watches the judging and goes on.
/// </summary>
public sealed class ContestDemoRoute : IDemoRoute
{
    /// <summary>The contests in the order the demo plays them.</summary>
    public static readonly string[] Contests = ["BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding"];

    /// <summary>Wears the demo makes before previewing.</summary>
    public const int Wears = 10;

    /// <inheritdoc />
    public int Order => 500;

    /// <inheritdoc />
    public string Name => "contests";

    /// <inheritdoc />
    public IEnumerable<DemoStep> Steps()
    {
        // started straight into a contest: play on from there
        var first = Math.Max(0, Array.IndexOf(Contests, SceneManager.GetActiveScene().name));
        for (var i = first; i < Contests.Length; i++)
        {
            var contest = Contests[i];
            var avatar = i;
            yield return new DemoStep("play " + contest, demo => Play(demo, contest, avatar), 240);
        }
    }

    private static IContestView? View() => EngineObject.FindObjectOfType<IContestView>();

    private static IEnumerator Play(DemoContext demo, string contest, int avatar)
    {
        if (SceneManager.GetActiveScene().name != contest)
        {
            // from the splash or the main menu, the way a player goes: Play leads to the contest choice
            const string choice = nameof(Data.Scenes.MyLevelSelection);
            const string menu = nameof(Data.Scenes.MyMainMenu);
            yield return demo.Until(() => SceneManager.GetActiveScene().name is choice or menu, 120, "the contest choice");
            if (demo.Failed) yield break;
            if (SceneManager.GetActiveScene().name == menu)
            {
                yield return demo.Click("PlayButton", 30);
                yield return demo.Scene(choice, 30);
                if (demo.Failed) yield break;
            }
            yield return demo.Click("Card_" + contest, 30);
            if (demo.Failed) yield break;
            yield return demo.Scene(contest, 60);
            if (demo.Failed) yield break;
        }
        demo.Log(contest + " started");

        yield return demo.Click("Avatar_" + avatar % 4);
        yield return demo.Click("ConfirmAvatar");
        yield return demo.Until(() => DemoContext.Find("StartButton") is { } b && b.IsInteractable(), 30, "the rival");
        yield return demo.Click("StartButton");
        if (demo.Failed) yield break;
        yield return demo.Until(() => View() is { CatalogueReady: true } && GameObject.Find("CoinSlot") is not null, 30, "the dressing tools");
        if (demo.Failed) yield break;

        yield return Dress(demo);
        if (demo.Failed) yield break;
        var view = View()!;
        demo.Log($"{contest} dressed: {view.Wears} items");

        yield return demo.Click("PreviewButton");
        yield return demo.Until(() => DemoContext.Find("SubmitButton") is not null, 10, "the preview");
        yield return demo.Pause(1.5f);
        if (avatar == 0)
        {
            // show the look capture once; closing it saves nothing to the player's pictures
            yield return demo.Click("CameraButton");
            yield return demo.Until(() => GameObject.Find("ScreenShotPanel") is not null, 5, "the picture");
            yield return demo.Pause(1.5f);
            yield return demo.Click("CloseShotButton");
            if (demo.Failed) yield break;
            demo.Log(contest + " look captured");
        }
        yield return demo.Click("SubmitButton");
        if (demo.Failed) yield break;
        var coins = SaveData.Instance.Coins;
        yield return demo.Until(() => GameObject.Find("LevelComplete") is not null, 60, "the result");
        if (demo.Failed) yield break;
        var (ps, os) = view.Scores;
        var (pst, ost) = view.Stars;
        demo.Log($"{contest} result: {(view.PlayerWon ? "win" : "lose")} {pst}-{ost} (score {ps}-{os}, +{SaveData.Instance.Coins - coins} coins)");

        yield return demo.Pause(2f);
        yield return demo.Click("NextButton");
        yield return demo.Scene(nameof(Data.Scenes.MyLevelSelection), 30);
    }

    private static IEnumerator Dress(DemoContext demo)
    {
        var view = View();
        if (view is null)
        {
            demo.Fail("no contest on screen");
            yield break;
        }
        var wardrobe = view.Wardrobe;
        // the judged accessories first (they win contests), then everything else
        var order = view.Accessories.Concat(wardrobe.Select(w => w.category)).Distinct().ToList();
        var bought = false;
        for (var round = 0; round < 3 && view.Wears < Wears; round++)
        {
            foreach (var category in order)
            {
                if (view.Wears >= Wears && bought) break;
                var items = wardrobe.First(w => w.category == category).items;
                if (items.Count == 0) continue;
                yield return demo.Click("Category_" + category);
                if (demo.Failed) yield break;

                var pick = bought ? null : Affordable(items);
                var buying = pick is not null;
                pick ??= items.Where(i => !i.isLocked).Skip(round).FirstOrDefault() ?? items.FirstOrDefault(i => !i.isLocked);
                if (pick?.itemBtn is not { } button) continue;
                var scroller = button.GetComponentInParent<ScrollRect>();
                if (scroller is not null) yield return demo.ScrollTo(button, scroller);
                yield return demo.Click(button);
                if (demo.Failed) yield break;
                if (buying && !pick.isLocked)
                {
                    bought = true;
                    demo.Log($"unlocked {category} item {IndexOf(items, pick)} for {pick.requiredCoins} coins");
                }
                // a panel may have come up (not enough coins, no video): close it and go on
                if (OpenNotice() is { } ok) yield return demo.Click(ok);
            }
        }
        if (view.Wears < Wears) demo.Fail("could not wear " + Wears + " items");
    }

    // the notices' OK buttons are named after their panel: "NotEnoughPanelOk", "NotAvailablePanelOk"...
    private static Button? OpenNotice() =>
        EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.isActiveAndEnabled && b.name.EndsWith("PanelOk", StringComparison.Ordinal));

    private static int IndexOf(IReadOnlyList<ItemInfo> items, ItemInfo item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item)) return i;
        }
        return -1;
    }

    private static ItemInfo? Affordable(IReadOnlyList<ItemInfo> items) =>
        items.FirstOrDefault(i => i.isLocked && !i.videoUnlock && i.coinsUnlock && i.requiredCoins <= SaveData.Instance.Coins);
}
