using StyleShowdown.Art;
using StyleShowdown.Art.Kit;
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
    /// <summary>A character in an outfit.</summary>
    public static ArtRef Model(int character, int outfit) => new($"runway/model/{character}/{outfit}", () => RunwayArt.Model(character, outfit));
    /// <summary>Shadow under the walker.</summary>
    public static readonly ArtRef Shadow = new("runway/shadow", RunwayArt.Shadow);
    /// <summary>Camera drone.</summary>
    public static readonly ArtRef Drone = new("runway/drone/0", () => RunwayArt.Drone(0));
    /// <summary>Spotlight drone.</summary>
    public static readonly ArtRef SpotDrone = new("runway/drone/1", () => RunwayArt.Drone(1));
    /// <summary>Scooter.</summary>
    public static readonly ArtRef Scooter = new("runway/scooter", RunwayArt.Scooter);
    /// <summary>Cat.</summary>
    public static readonly ArtRef Cat = new("runway/pet/0", () => RunwayArt.Pet(0));
    /// <summary>Puppy.</summary>
    public static readonly ArtRef Puppy = new("runway/pet/1", () => RunwayArt.Pet(1));
    /// <summary>An outfit piece.</summary>
    public static ArtRef Piece(int index) => new("runway/piece/" + index, () => RunwayArt.Piece(index));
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

    /// <summary>Every picture a runway level needs: its track, the character's outfits and everything else.</summary>
    public static IEnumerable<ArtRef> For(int trackLook, int character, int outfits)
    {
        yield return Track(trackLook);
        for (var o = 0; o < outfits; o++) yield return Model(character, o % RunwayArt.Outfits);
        foreach (var a in new[] { Shadow, Drone, SpotDrone, Scooter, Cat, Puppy, Clock, Star, Coin, CoinBadge, Heart, Lock, Video, Ring, Sparkle, Trophy, Hand, JumpButton })
            yield return a;
        for (var i = 0; i < RunwayArt.Pieces; i++) yield return Piece(i);
        yield return ResultPanel(true);
        yield return ResultPanel(false);
        for (var i = 0; i < ConfettiKinds; i++) yield return Confetti(i);
    }

    /// <summary>The sprite of a picture.</summary>
    public static Sprite Get(ArtRef art) => GameArt.Sprite(art.Key, art.Draw);
}
