using StyleShowdown.Art;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Runway;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The runway's pictures by name, through the game's picture cache.</summary>
public static class RunwaySprites
{
    /// <summary>Track looks available.</summary>
    public static int TrackLooks => Backgrounds.RunwayLevels;

    /// <summary>A runway picture: cache key and drawing.</summary>
    public readonly record struct ArtRef(string Key, Func<ArtImage> Draw);

    /// <summary>Catwalk track.</summary>
    public static ArtRef Track(int look) => new("runway/track/" + look, () => Backgrounds.RunwayTrack(look));
    /// <summary>A character on the catwalk, one frame of its walk.</summary>
    public static ArtRef Runner(int character, int frame) => new($"runway/runner/{character}/{frame}", () => CardArt.Runner(character, frame));
    /// <summary>Shadow under the walker.</summary>
    public static readonly ArtRef Shadow = new("runway/shadow", RunwayArt.Shadow);
    /// <summary>Camera drone.</summary>
    public static readonly ArtRef Drone = new("runway/drone", () => CardArt.Obstacle(RunwayObstacle.Drone));
    /// <summary>Scooter.</summary>
    public static readonly ArtRef Scooter = new("runway/scooter", () => CardArt.Obstacle(RunwayObstacle.Scooter));
    /// <summary>Stray puppy.</summary>
    public static readonly ArtRef Pet = new("runway/pet", () => CardArt.Obstacle(RunwayObstacle.StrayPet));
    /// <summary>An outfit piece to pick up.</summary>
    public static ArtRef Piece(int index) => new("runway/piece/" + index, () => CardArt.PickupOutfit(index));
    /// <summary>Star to pick up.</summary>
    public static readonly ArtRef StarPickup = new("runway/pickup/star", CardArt.PickupStar);
    /// <summary>Coin to pick up.</summary>
    public static readonly ArtRef CoinPickup = new("runway/pickup/coin", CardArt.PickupCoin);
    /// <summary>Stopwatch icon.</summary>
    public static readonly ArtRef Clock = new("runway/clock", RunwayArt.Clock);
    /// <summary>Gold star.</summary>
    public static readonly ArtRef Star = new("runway/kit/star", () => UiKit.Star(true));
    /// <summary>Coin.</summary>
    public static readonly ArtRef Coin = new("runway/kit/coin", UiKit.Coin);
    /// <summary>Coin counter badge.</summary>
    public static readonly ArtRef CoinBadge = new("runway/kit/coinbadge", UiKit.CoinBadge);
    /// <summary>Heart.</summary>
    public static readonly ArtRef Heart = new("runway/kit/heart", UiKit.Heart);
    /// <summary>Padlock.</summary>
    public static readonly ArtRef Lock = new("runway/kit/lock", UiKit.Lock);
    /// <summary>Video badge.</summary>
    public static readonly ArtRef Video = new("runway/kit/video", UiKit.VideoBadge);
    /// <summary>Loading ring.</summary>
    public static readonly ArtRef Ring = new("runway/kit/ring", UiKit.LoadingRing);
    /// <summary>Sparkle.</summary>
    public static readonly ArtRef Sparkle = new("runway/kit/sparkle", UiKit.Sparkle);
    /// <summary>Trophy.</summary>
    public static readonly ArtRef Trophy = new("runway/kit/trophy", UiKit.Trophy);
    /// <summary>Pointing hand of the tutorial.</summary>
    public static readonly ArtRef Hand = new("runway/kit/hand", UiKit.PointerHand);
    /// <summary>Result panel (won or lost), header included.</summary>
    public static ArtRef ResultPanel(bool complete) => new("runway/kit/result/" + (complete ? "win" : "lose"), () => UiKit.ResultPanel(complete));
    /// <summary>Confetti piece.</summary>
    public static ArtRef Confetti(int variant) => new("runway/kit/confetti/" + variant, () => UiKit.Confetti(variant));
    /// <summary>Green round play button (turned upward, the jump button).</summary>
    public static readonly ArtRef JumpButton = new("runway/kit/jump", () => UiKit.IconButton(UiIcon.Play, ButtonStyle.Confirm));

    /// <summary>Number of confetti pieces drawn.</summary>
    public const int ConfettiKinds = 6;

    /// <summary>Number of outfit piece pictures.</summary>
    public static int Pieces => CardArt.OutfitPieces;

    /// <summary>Number of characters drawn.</summary>
    public static int Characters => CardArt.CharacterCount;

    /// <summary>Walk frames per character.</summary>
    public static int WalkFrames => CardArt.RunnerFrames;

    /// <summary>
    /// Every picture a runway level needs: its track, the first frame of every look (the outfit textures), the
    /// walk of the look about to be worn, and everything on the track and the panels.
    /// </summary>
    public static IEnumerable<ArtRef> For(int trackLook, int wornLook)
    {
        yield return Track(trackLook);
        for (var c = 0; c < Characters; c++) yield return Runner(c, 0);
        for (var f = 1; f < WalkFrames; f++) yield return Runner(Math.Clamp(wornLook, 0, Characters - 1), f);
        foreach (var a in new[] { Shadow, Drone, Scooter, Pet, StarPickup, CoinPickup, Clock, Star, Coin, CoinBadge, Heart, Lock, Video, Ring, Sparkle, Trophy, Hand, JumpButton })
            yield return a;
        for (var i = 0; i < Pieces; i++) yield return Piece(i);
        yield return ResultPanel(true);
        yield return ResultPanel(false);
        for (var i = 0; i < ConfettiKinds; i++) yield return Confetti(i);
    }

    /// <summary>The sprite of a picture.</summary>
    public static Sprite Get(ArtRef art) => GameArt.Sprite(art.Key, art.Draw);
}
