namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Names of the menu pictures the art catalogue may register (a screen shows colours without them).</summary>
public static class MenuSkinNames
{
    /// <summary>Main menu title picture (logo with two models).</summary>
    public const string MainMenuArt = "cards/main_menu_art";
    /// <summary>Main menu background.</summary>
    public const string MainMenuBackground = "bg/main_menu";
    /// <summary>Style studio background.</summary>
    public const string StudioBackground = "bg/studio";
    /// <summary>Runway background.</summary>
    public const string RunwayBackground = "bg/runway";
    /// <summary>Lookbook background of a style scene.</summary>
    public static string LookbookBackground(string scene) => "bg/lookbook/" + scene;
    /// <summary>Coin.</summary>
    public const string Coin = "badge/coin";
    /// <summary>Coin counter pill.</summary>
    public const string CoinPill = "badge/coin_pill";
    /// <summary>Rewarded-advert badge.</summary>
    public const string VideoBadge = "badge/video";
    /// <summary>Lock badge.</summary>
    public const string LockBadge = "badge/lock";
    /// <summary>A daily-gift tile in one state (Locked, Today, Claimed).</summary>
    public static string DailyTile(string state) => "ui/daily_tile/" + state;
    /// <summary>Gold star.</summary>
    public const string Star = "badge/star";
    /// <summary>Check mark.</summary>
    public const string Check = "badge/check";
    /// <summary>Gift box.</summary>
    public const string Gift = "badge/gift";
    /// <summary>Switch, on.</summary>
    public const string SwitchOn = "ui/toggle_on";
    /// <summary>Switch, off.</summary>
    public const string SwitchOff = "ui/toggle_off";
    /// <summary>Switch base.</summary>
    public const string SwitchBase = "ui/toggle_base";
    /// <summary>A mode card of the studio.</summary>
    public static string ModeCard(int mode) => "cards/mode/" + mode;
    /// <summary>A character of the runway.</summary>
    public static string RunwayModel(int character) => "cards/runway/" + character;
    /// <summary>A profile picture.</summary>
    public static string Profile(int avatar) => "avatar/player/" + avatar;
}
