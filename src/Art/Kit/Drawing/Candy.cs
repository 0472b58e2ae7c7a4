using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>A colour set for a raised glossy control: face gradient, lip below, outline.</summary>
internal readonly record struct Tone(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Edge)
{
    public static readonly Tone Pink = new(Pal.Hex("#FF8CC8"), Pal.Hex("#FF3D8E"), Pal.Hex("#C41F66"), Pal.Hex("#8E1350"));
    public static readonly Tone Purple = new(Pal.Hex("#B99BFF"), Pal.Hex("#8350F5"), Pal.Hex("#5A2DC0"), Pal.Hex("#3E1D8C"));
    public static readonly Tone Gold = new(Pal.Hex("#FFE58A"), Pal.Hex("#FFB627"), Pal.Hex("#D98210"), Pal.Hex("#9A5608"));
    public static readonly Tone Mint = new(Pal.Hex("#8BF3D8"), Pal.Hex("#23C79E"), Pal.Hex("#10907A"), Pal.Hex("#0A6656"));
    public static readonly Tone Sky = new(Pal.Hex("#9FE2FF"), Pal.Hex("#3BA8F5"), Pal.Hex("#1E72C4"), Pal.Hex("#13508E"));
    public static readonly Tone Red = new(Pal.Hex("#FF9A9A"), Pal.Hex("#F2405A"), Pal.Hex("#B81B3A"), Pal.Hex("#801028"));
    public static readonly Tone Grey = new(Pal.Hex("#E7E1EE"), Pal.Hex("#B6AAC6"), Pal.Hex("#85789A"), Pal.Hex("#5E536F"));
    public static readonly Tone Cream = new(Pal.Hex("#FFFFFF"), Pal.Hex("#FFE9F4"), Pal.Hex("#F3B9D6"), Pal.Hex("#C7779F"));
}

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
