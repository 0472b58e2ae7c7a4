using StyleShowdown.Art.Promo;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Ads;

/// <summary>One creative of the ad network: an advert for one of the game's own contests.</summary>
internal sealed record AdCreative(int Index, string Contest, string Title, string Tagline, string Top, string Bottom, string Accent, AdGlyph Glyph);
