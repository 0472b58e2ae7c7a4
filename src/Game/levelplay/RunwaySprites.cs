using StyleShowdown.Art;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The runway's pictures by name, through the game's picture cache.</summary>
public static class RunwaySprites
{
    /// <summary>Control glyphs drawn for the runway.</summary>
    public static readonly string[] Glyphs = { "left", "right", "jump", "pause", "clock", "play", "retry", "home", "lock", "video", "ring", "dress" };

    /// <summary>The pictures a runway level needs: its track, the character's outfits and everything on the track.</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> For(int track, int character, int outfits)
    {
        yield return TrackArt(track);
        for (var o = 0; o < outfits; o++) yield return ModelArt(character, o);
        yield return ("runway/shadow", RunwayArt.Shadow);
        yield return ("runway/drone/0", () => RunwayArt.Drone(0));
        yield return ("runway/drone/1", () => RunwayArt.Drone(1));
        yield return ("runway/scooter", RunwayArt.Scooter);
        yield return ("runway/pet/0", () => RunwayArt.Pet(0));
        yield return ("runway/pet/1", () => RunwayArt.Pet(1));
        for (var i = 0; i < RunwayArt.Pieces; i++)
        {
            var piece = i;
            yield return ("runway/piece/" + piece, () => RunwayArt.Piece(piece));
        }
        yield return ("runway/star", RunwayArt.StarPickup);
        yield return ("runway/coin", RunwayArt.Coin);
        yield return ("runway/heart", RunwayArt.Heart);
        foreach (var g in Glyphs)
        {
            var name = g;
            yield return ("runway/glyph/" + name, () => RunwayArt.Glyph(name));
        }
    }

    /// <summary>A runway picture by its cache key (as listed by <see cref="For"/>).</summary>
    public static Sprite Get(string key, Func<ArtImage> draw) => GameArt.Sprite(key, draw);

    /// <summary>A glyph sprite.</summary>
    public static Sprite Glyph(string name) => GameArt.Sprite("runway/glyph/" + name, () => RunwayArt.Glyph(name));

    /// <summary>The track of a look.</summary>
    public static (string key, Func<ArtImage> draw) TrackArt(int look) => ("runway/track/" + look, () => RunwayArt.Track(look));

    /// <summary>A character in an outfit.</summary>
    public static (string key, Func<ArtImage> draw) ModelArt(int character, int outfit) =>
        ($"runway/model/{character}/{outfit}", () => RunwayArt.Model(character, outfit));

    /// <summary>The sprite of a listed picture.</summary>
    public static Sprite Sprite((string key, Func<ArtImage> draw) art) => GameArt.Sprite(art.key, art.draw);
}
