/*
 * Paints raised shapes from back to front: blurred shadow, outline, lip, gradient face, then an
 * optional highlight. Pill and Disc build a path and hand it to Raised, which calls Gloss last.
 * Raised works on a shifted copy for the lip, so the caller still owns the face path and disposes
 * it.
 */
using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>The skin's raised, glossy "candy" shapes.</summary>
internal static class Candy
{
    /// <summary>A raised shape: soft shadow, darker lip underneath, gradient face, outline and gloss.</summary>
    public static void Raised(SKCanvas c, SKPath face, Tone tone, float depth, float edge, bool gloss = true)
    {
        var b = face.Bounds;
        using var lip = new SKPath(face);
        lip.Transform(SKMatrix.CreateTranslation(0, depth));
        Gfx.Shadow(c, lip, 0, depth * 0.7f, (depth * 0.6f) + 2, Pal.A(Pal.PlumDeep, 0.35f));
        // Both strokes come before both fills, which cover their inner halves. The doubled width
        // therefore leaves edge units showing outside, and the lip fill hides the outline between
        // face and lip.
        if (edge > 0)
        {
            Gfx.Stroke(c, lip, tone.Edge, edge * 2);
            Gfx.Stroke(c, face, tone.Edge, edge * 2);
        }
        Gfx.Fill(c, lip, tone.Lip);
        Gfx.Fill(c, face, Gfx.VGrad(b.Top, b.Bottom, tone.Top, tone.Bottom));
        if (gloss)
        {
            Gloss(c, face);
        }
    }

    /// <summary>The highlight band across the top of a candy face and a small glint.</summary>
    public static void Gloss(SKCanvas c, SKPath face)
    {
        var b = face.Bounds;
        var inset = Math.Min(b.Width, b.Height) * 0.09f;
        // On a 200 by 100 face the inset is 9, so the band runs from about 5 to 48 below the top.
        var band = new SKRect(b.Left + inset, b.Top + (inset * 0.55f), b.Right - inset, b.Top + (b.Height * 0.48f));
        c.Save();
        c.ClipPath(face, antialias: true);
        var r = Math.Min(band.Height / 2f, b.Height * 0.3f);
        Gfx.Shine(c, band, r, 0.5f);
        var g = Math.Min(b.Width, b.Height) * 0.07f;
        Gfx.Oval(c, b.Left + inset + (g * 1.6f), b.Top + inset + (g * 0.9f), g * 1.2f, g * 0.7f, Pal.A(SKColors.White, 0.75f));
        c.Restore();
    }

    public static void Pill(SKCanvas c, SKRect r, Tone tone, float depth, float edge)
    {
        using var path = Gfx.RoundRect(r, r.Height / 2f);
        Raised(c, path, tone, depth, edge);
    }

    public static void Disc(SKCanvas c, float cx, float cy, float radius, Tone tone, float depth, float edge)
    {
        using var path = Gfx.CirclePath(cx, cy, radius);
        Raised(c, path, tone, depth, edge);
    }
}
