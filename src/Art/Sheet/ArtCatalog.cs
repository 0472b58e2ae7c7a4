/*
 * Builds the list of pictures that the sheet writer draws, as entries holding a group, a name and
 * a delayed draw call. Build joins the kit, scenery, card and promo entries, and BuildAll puts the
 * wardrobe and avatars after them. The private methods fill the list through Add and AddRange,
 * which fixes names and counts at once while the draw delegates wait to be called. ArtSheet turns
 * group and name into a file path, so a name must be unique within its group, and list order
 * becomes the order on the contact sheets.
 */
using StyleShowdown.Art.Avatars;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Promo;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Art.Wardrobe;

namespace StyleShowdown.Art.Sheet;

/// <summary>The list of every generated picture, by group, for sheets, caches and tests.</summary>
public static class ArtCatalog
{
    /// <summary>A fresh list of all entries; callers may append their own before writing.</summary>
    public static List<ArtEntry> Build()
    {
        var list = new List<ArtEntry>();
        AddKit(list);
        AddScenery(list);
        AddCards(list);
        AddPromo(list);
        return list;
    }

    /// <summary>Every picture including the wardrobe items, portraits and bodies (drawn by the figure art's own tests).</summary>
    public static List<ArtEntry> BuildAll()
    {
        var list = Build();
        AddWardrobe(list);
        AddAvatars(list);
        return list;
    }

    /// <summary>Adds one entry.</summary>
    public static void Add(List<ArtEntry> list, string group, string name, Func<ArtImage> draw) =>
        list.Add(new ArtEntry(group, name, draw));

    /// <summary>Adds count entries named and drawn by index.</summary>
    public static void AddRange(List<ArtEntry> list, string group, int count, Func<int, string> name, Func<int, ArtImage> draw)
    {
        // A count of zero adds nothing. Names are made here at once, but draw runs only when the
        // entry is drawn.
        for (var i = 0; i < count; i++)
        {
            // The for variable is a single variable for the whole loop, so each lambda needs its
            // own copy; without it, with count = 3, all three entries would later call draw(3).
            var index = i;
            list.Add(new ArtEntry(group, name(index), () => draw(index)));
        }
    }

    /// <summary>Adds named draws in the given order (for nested catalogues such as contest x category x item).</summary>
    public static void AddAll(List<ArtEntry> list, string group, IEnumerable<(string Name, Func<ArtImage> Draw)> items)
    {
        // Runs through items at once, so a lazy sequence is used up here, but the draws are stored
        // without being called.
        foreach (var (name, draw) in items)
        {
            list.Add(new ArtEntry(group, name, draw));
        }
    }

    private static void AddPromo(List<ArtEntry> list)
    {
        const string g = "Promo";
        AddRange(list, g, PromoArt.GameNames.Count, i => "GameIcon" + i, PromoArt.GameIcon);
        // The count comes from Headlines but the names from Backgrounds.Contests, so the two must
        // share an order and Contests must be at least as long; a shorter one throws while the
        // list is built, before these pictures are drawn.
        AddRange(list, g, PromoArt.Headlines.Count, i => "Interstitial" + Backgrounds.Contests[i], PromoArt.Interstitial);
        AddRange(list, g, PromoArt.RewardedFrames, i => "RewardedFrame" + i, PromoArt.RewardedFrame);
        AddRange(list, g, PromoArt.Headlines.Count, i => "Banner" + Backgrounds.Contests[i], PromoArt.Banner);
        Add(list, g, "AppOpen", PromoArt.AppOpen);
    }

    private static void AddCards(List<ArtEntry> list)
    {
        const string g = "Cards";
        Add(list, g, "Logo", CardArt.Logo);
        Add(list, g, "AppIcon", () => CardArt.AppIcon(256));
        Add(list, g, "MainMenuArt", CardArt.MainMenuArt);
        // Paired by index with Backgrounds.Contests, as the interstitials are: a title with no
        // contest at its index fails here.
        AddRange(list, g, CardArt.ContestTitles.Count, i => "ContestCard" + Backgrounds.Contests[i], CardArt.ContestCard);
        AddRange(list, g, CardArt.ModeTitles.Count, i => "ModeCard" + i, CardArt.ModeCard);
        AddRange(list, g, CardArt.CharacterCount, i => "Character" + i, CardArt.Character);
        for (var i = 0; i < CardArt.CharacterCount; i++)
        {
            // Copied because the draw lambda runs after this loop has moved on. Names carry both
            // numbers, such as Runner2_0 for character 2, frame 0.
            var who = i;
            AddRange(list, g, CardArt.RunnerFrames, f => $"Runner{who}_{f}", f => CardArt.Runner(who, f));
        }
        // Looping over the enum gives a new obstacle its entry without a change here, and renaming
        // a member renames its picture.
        foreach (var kind in Enum.GetValues<RunwayObstacle>())
        {
            Add(list, g, "Obstacle" + kind, () => CardArt.Obstacle(kind));
        }
        Add(list, g, "PickupCoin", CardArt.PickupCoin);
        Add(list, g, "PickupStar", CardArt.PickupStar);
        AddRange(list, g, CardArt.OutfitPieces, i => "PickupOutfit" + i, CardArt.PickupOutfit);
    }

    private static void AddWardrobe(List<ArtEntry> list)
    {
        foreach (var contest in WardrobeArt.Contests)
        {
            foreach (var category in WardrobeArt.Categories(contest))
            {
                // Worked out once per category while the list is built, then shared by the draw
                // lambdas of that category's items.
                var ppu = FigureLayout.RecommendedPixelsPerUnit(category);
                // The contest is part of the group, so the same category and index can occur in
                // several contests without a clash, and each contest gets its own folder and
                // sheets.
                AddRange(list, "Wardrobe-" + contest, WardrobeArt.ItemCount, i => category + i, i => WardrobeArt.DrawItem(contest, category, i, ppu));
            }
        }
    }

    private static void AddAvatars(List<ArtEntry> list)
    {
        const string g = "Avatars";
        AddRange(list, g, AvatarArt.PlayerCount, i => "Player" + i, i => AvatarArt.DrawPlayerPortrait(i, 256));
        AddRange(list, g, AvatarArt.OpponentCount, i => "Opponent" + i, i => AvatarArt.DrawOpponentPortrait(i, 256));
        AddRange(list, g, AvatarArt.SkinTones.Count, i => "Body" + i, i => AvatarArt.DrawBody(i, 0.3f));
    }

    private static void AddScenery(List<ArtEntry> list)
    {
        const string g = "Scenery";
        foreach (var contest in Backgrounds.Contests)
        {
            // The index serves as both name suffix and variant, and foreach gives each pass its
            // own contest for the draw lambda to hold.
            AddRange(list, g, Backgrounds.VariantsPerContest, i => contest + i, i => Backgrounds.Contest(contest, i));
        }
        // A method with optional parameters does not convert to Func<ArtImage> by name alone; a
        // lambda does, and lets the defaults apply.
        Add(list, g, "Splash", () => Backgrounds.Splash());
        Add(list, g, "MainMenu", () => Backgrounds.MainMenu());
        Add(list, g, "ContestChoice", () => Backgrounds.ContestChoice());
        Add(list, g, "StyleStudio", () => Backgrounds.StyleStudio());
        Add(list, g, "PlayerSelection", () => Backgrounds.PlayerSelection());
        AddRange(list, g, Backgrounds.RunwayLevels, i => "RunwayTrack" + i, i => Backgrounds.RunwayTrack(i));
    }

    private static void AddKit(List<ArtEntry> list)
    {
        const string g = "Kit";
        Add(list, g, "Panel", UiKit.Panel);
        Add(list, g, "PanelPink", UiKit.PanelPink);
        Add(list, g, "FocusRing", UiKit.FocusRing);
        foreach (var style in Enum.GetValues<ButtonStyle>())
        {
            Add(list, g, "Button" + style, () => UiKit.Button(style));
        }
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            Add(list, g, "IconButton" + icon, () => UiKit.IconButton(icon));
        }
        // Extra styles of icons that the loop above has already added in their default style; the
        // suffix keeps the names apart.
        Add(list, g, "IconButtonCloseDanger", () => UiKit.IconButton(UiIcon.Close, ButtonStyle.Danger));
        Add(list, g, "IconButtonPlayConfirm", () => UiKit.IconButton(UiIcon.Play, ButtonStyle.Confirm));
        Add(list, g, "ToggleOn", () => UiKit.Toggle(true));
        Add(list, g, "ToggleOff", () => UiKit.Toggle(false));
        Add(list, g, "ProgressFrame", UiKit.ProgressFrame);
        Add(list, g, "ProgressFill", UiKit.ProgressFill);
        Add(list, g, "StarFilled", () => UiKit.Star(true));
        Add(list, g, "StarEmpty", () => UiKit.Star(false));
        Add(list, g, "Trophy", UiKit.Trophy);
        Add(list, g, "Coin", UiKit.Coin);
        Add(list, g, "CoinBadge", UiKit.CoinBadge);
        Add(list, g, "VideoBadge", UiKit.VideoBadge);
        Add(list, g, "Lock", UiKit.Lock);
        Add(list, g, "ItemFrame", () => UiKit.ItemFrame(false));
        Add(list, g, "ItemFrameSelected", () => UiKit.ItemFrame(true));
        Add(list, g, "Checkmark", UiKit.Checkmark);
        Add(list, g, "GiftBox", UiKit.GiftBox);
        Add(list, g, "VsEmblem", UiKit.VsEmblem);
        Add(list, g, "JudgesPanel", UiKit.JudgesPanel);
        Add(list, g, "ScoreBoardPlayer", () => UiKit.ScoreBoard(true));
        Add(list, g, "ScoreBoardOpponent", () => UiKit.ScoreBoard(false));
        Add(list, g, "WinHeader", UiKit.WinHeader);
        Add(list, g, "LoseHeader", UiKit.LoseHeader);
        Add(list, g, "Ribbon", UiKit.Ribbon);
        Add(list, g, "LevelCompletePanel", () => UiKit.ResultPanel(true));
        Add(list, g, "LevelFailPanel", () => UiKit.ResultPanel(false));
        foreach (var state in Enum.GetValues<DailyTileState>())
        {
            Add(list, g, "DailyTile" + state, () => UiKit.DailyRewardTile(state));
        }
        Add(list, g, "LoadingRing", UiKit.LoadingRing);
        Add(list, g, "Sparkle", UiKit.Sparkle);
        Add(list, g, "Heart", UiKit.Heart);
        AddRange(list, g, UiKit.ConfettiVariants, i => "Confetti" + i, UiKit.Confetti);
        Add(list, g, "PointerHand", UiKit.PointerHand);
        Add(list, g, "CameraFlashFrame", UiKit.CameraFlashFrame);
        Add(list, g, "FlashBurst", UiKit.FlashBurst);
        foreach (var category in UiKit.CategoryNames)
        {
            // A group of their own puts these in a separate folder and on a separate sheet.
            Add(list, "Categories", "Category" + category, () => UiKit.CategoryButton(category));
        }
        // The Selected suffix keeps these apart from the button that the loop adds for a category
        // of the same name.
        Add(list, "Categories", "CategoryDressSelected", () => UiKit.CategoryButton("Dress", true));
        Add(list, "Categories", "CategoryLipsSelected", () => UiKit.CategoryButton("Lips", true));
    }
}
