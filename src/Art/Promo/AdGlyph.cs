namespace StyleShowdown.Art.Promo;

/// <summary>The symbol on an advert or promotion icon.</summary>
public enum AdGlyph
{
    Star,
    Heart,
    Crown,
    Dress,
    Diamond,
    Sparkle,
}
