/*
 * Paints five kinds of advert picture with SkiaSharp: a disc, a sparkle, a contest poster, an app
 * icon and, inside the last two, a dress figure. Each public method hands a drawing callback to
 * Paint, which passes it with the pixel size to ArtRender.Render. The callbacks layer shapes from
 * back to front, so the order of the draw calls is part of the look. The path helpers return a new
 * SKPath built around a centre point, while Dress and Sparkle draw straight onto the canvas. No
 * state is kept between calls; colours, size and seed all come from the caller.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Promo;

/// <summary>
/// The advert network's own pictures: contest posters, app icons and the overlay's disc and sparkle,
/// drawn from the colours the game gives.
/// </summary>
public static class AdPictures
{
    /// <summary>A soft white disc, tinted where it is shown.</summary>
    public static ArtImage Disc() => Paint(128, 128, c =>
    {
        // White lets a tint colour come through unchanged. The radius of 62 in a 128 pixel square
        // leaves 2 pixels on each side for the soft antialiased rim.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(64, 64, 62, paint);
    });

    /// <summary>A four-pointed white sparkle, tinted where it is shown.</summary>
    public static ArtImage SparkleImage() => Paint(64, 64, c => Sparkle(c, 32, 32, 30, SKColors.White));

    /// <summary>A contest poster in the creative's colours; the seed scatters its sparkles.</summary>
    public static ArtImage Poster(string topHex, string bottomHex, string accentHex, int seed, int w, int h) => Paint(w, h, c =>
    {
        // SKColor.Parse throws on text that is not a hex colour, so a bad creative fails here
        // instead of drawing in a wrong colour.
        var top = SKColor.Parse(topHex);
        var bottom = SKColor.Parse(bottomHex);
        using var card = RoundRect(0, 0, w, h, 56);
        using (var bg = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top, bottom], SKShaderTileMode.Clamp) })
            c.DrawPath(card, bg);
        // Everything up to the matching Restore is cut to the rounded card, so the glow, rays and
        // bottom band may overshoot it freely.
        c.Save();
        c.ClipPath(card, antialias: true);
        using (var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.42f), w * 0.55f, [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp) })
            c.DrawCircle(w / 2f, h * 0.42f, w * 0.55f, glow);
        // Spotlight rays behind the figure.
        using (var ray = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 34) })
        {
            for (var i = 0; i < 9; i++)
            {
                using var p = new SKPath();
                // The nine rays fan out evenly from -0.8 to 0.8 radians, with i = 4 pointing
                // straight down. Each is 0.1 radians wide, its tip lies 40 pixels above the card
                // and its foot at 1.2 h, so both ends fall outside the clip.
                var a = (i - 4) * 0.2f;
                p.MoveTo(w / 2f, -40);
                p.LineTo(w / 2f + MathF.Sin(a - 0.05f) * h * 1.3f, h * 1.2f);
                p.LineTo(w / 2f + MathF.Sin(a + 0.05f) * h * 1.3f, h * 1.2f);
                p.Close();
                c.DrawPath(p, ray);
            }
        }
        // The figure is sized by the poster's height alone: its body runs from 0.17 h to 0.69 h,
        // and a narrow poster does not shrink it.
        Dress(c, w / 2f, h * 0.43f, h * 0.52f, SKColor.Parse(accentHex));
        // The same seed gives the same scatter. The draws are taken in the order x, y, radius,
        // alpha, so adding or moving one changes every sparkle after it.
        var rng = new System.Random(seed * 31 + 7);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var y = (float)rng.NextDouble() * h * 0.8f;
            // Radii run from 8 to just under 24. Next(100) yields 0 to 99, so alpha stays within
            // 150 to 249 and the cast to byte cannot overflow.
            Sparkle(c, x, y, 8 + (float)rng.NextDouble() * 16, new SKColor(255, 255, 255, (byte)(150 + rng.Next(100))));
        }
        using (var band = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) })
            c.DrawRect(0, h * 0.78f, w, h * 0.22f, band);
        c.Restore();
        // The border is drawn after the clip is lifted. Its path is inset by 5, half of the 10
        // pixel stroke, so the outer rim of the line lands on the card's own edge.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(255, 255, 255, 220) };
        using var inner = RoundRect(5, 5, w - 10, h - 10, 52);
        c.DrawPath(inner, edge);
    });

    /// <summary>A square app icon with a white glyph on a gradient tile.</summary>
    public static ArtImage Icon(string topHex, string bottomHex, AdGlyph glyph, int size) => Paint(size, size, c =>
    {
        var top = SKColor.Parse(topHex);
        var bottom = SKColor.Parse(bottomHex);
        // The 6 pixel inset leaves room around the tile for the shifted shadow and the outer half
        // of the border. A size of 12 or less leaves no tile area.
        using var tile = RoundRect(6, 6, size - 12, size - 12, size * 0.22f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 10, 60, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
        {
            // Save and Restore confine the 5 pixel downward shift to the shadow; the tile itself
            // must be drawn unshifted on top of it.
            c.Save();
            c.Translate(0, 5);
            c.DrawPath(tile, shadow);
            c.Restore();
        }
        using (var bg = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size, size), [top, bottom], SKShaderTileMode.Clamp) })
            c.DrawPath(tile, bg);
        using (var gloss = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size * 0.5f), [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp) })
        {
            c.Save();
            c.ClipPath(tile, antialias: true);
            // The oval's lower edge lies at 0.46 of the size, just before the gradient reaches
            // zero at 0.5, so the gloss ends almost without a visible line.
            c.DrawOval(size / 2f, size * 0.12f, size * 0.62f, size * 0.34f, gloss);
            c.Restore();
        }
        var cx = size / 2f;
        var cy = size / 2f;
        var r = size * 0.3f;
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Sparkle has no case of its own: it takes the default branch, as would any value outside
        // the enum, and becomes a thin four-pointed star.
        switch (glyph)
        {
            case AdGlyph.Star: c.DrawPath(StarPath(cx, cy, r, r * 0.45f, 5), white); break;
            case AdGlyph.Heart: c.DrawPath(HeartPath(cx, cy, r), white); break;
            case AdGlyph.Crown: c.DrawPath(CrownPath(cx, cy, r), white); break;
            case AdGlyph.Dress: Dress(c, cx, cy - r * 0.05f, r * 2.1f, SKColors.White, plain: true); break;
            case AdGlyph.Diamond: c.DrawPath(DiamondPath(cx, cy, r), white); break;
            default: c.DrawPath(StarPath(cx, cy, r, r * 0.2f, 4), white); break;
        }
        // Half of this stroke falls outside the tile: at size 256 that is 3.84 pixels, inside the
        // 6 pixel margin. The two are equal at size 400.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.03f, Color = new SKColor(255, 255, 255, 200) };
        c.DrawPath(tile, edge);
    });

    /// <summary>
    /// Draws a dress centred on cx, cy, with a width of 0.62 of its height. The height spans
    /// neckline to skirt corners; the hem curve sags a further 0.025 of it, and the straps rise
    /// 0.07 above. With plain set, just the flat silhouette is drawn, which suits a one-colour
    /// glyph.
    /// </summary>
    private static void Dress(SKCanvas c, float cx, float cy, float height, SKColor accent, bool plain = false)
    {
        var w = height * 0.62f;
        using var p = new SKPath();
        var top = cy - height / 2;
        p.MoveTo(cx - w * 0.16f, top);
        p.LineTo(cx + w * 0.16f, top);
        p.QuadTo(cx + w * 0.2f, top + height * 0.2f, cx + w * 0.12f, top + height * 0.36f);
        p.QuadTo(cx + w * 0.4f, top + height * 0.7f, cx + w * 0.5f, top + height);
        p.QuadTo(cx, top + height * 1.05f, cx - w * 0.5f, top + height);
        p.QuadTo(cx - w * 0.4f, top + height * 0.7f, cx - w * 0.12f, top + height * 0.36f);
        p.QuadTo(cx - w * 0.2f, top + height * 0.2f, cx - w * 0.16f, top);
        p.Close();
        if (!plain)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 0, 40, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
            c.Save();
            c.Translate(8, 14);
            c.DrawPath(p, shadow);
            c.Restore();
        }
        using var fill = new SKPaint { IsAntialias = true, Color = accent };
        c.DrawPath(p, fill);
        if (plain) return;
        // Reusing the body path keeps the shading inside the silhouette: a light left side, a
        // clear middle and a darker right side.
        using var shine = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(cx - w / 2, 0), new SKPoint(cx + w / 2, 0), [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 40)], SKShaderTileMode.Clamp) };
        c.DrawPath(p, shine);
        // A dotted skirt with a scalloped hem, so each contest's dress reads as fabric.
        var dots = accent.Red + accent.Green + accent.Blue > 600 ? new SKColor(235, 190, 230, 200) : new SKColor(255, 255, 255, 90);
        // Accents whose channels add up to more than 600 of 765 get pinkish dots, because white
        // ones would hardly show. White itself (765) is such a case; #FF80C0 (575) keeps white
        // dots.
        using (var dot = new SKPaint { IsAntialias = true, Color = dots })
        {
            c.Save();
            c.ClipPath(p, antialias: true);
            var step = height * 0.07f;
            for (var row = 0; row < 10; row++)
            {
                var y = top + height * 0.42f + row * step;
                for (var col = -6; col <= 6; col++)
                {
                    // Odd rows shift by half a step to stagger the dots. The grid is wider than
                    // the skirt and its last row sits at 1.05 of the height, below the hem, so the
                    // clip does the trimming.
                    var x = cx + col * step + (row % 2 == 0 ? 0 : step / 2);
                    c.DrawCircle(x, y, height * 0.012f, dot);
                }
            }
            c.Restore();
        }
        using (var hem = new SKPaint { IsAntialias = true, Color = dots.WithAlpha(255) })
        {
            var n = 9;
            for (var i = 0; i < n; i++)
            {
                // Nine circles share 0.94 of the width, each with a radius of half the spacing, so
                // neighbours just touch.
                var x = cx - w * 0.47f + (i + 0.5f) * (w * 0.94f / n);
                // The cosine lets the scallops follow the sagging hem: about 0.989 of the height
                // at the ends and 1.005 at the middle circle. Dividing by 2f matters, as it gives
                // the centre 4.5 rather than 4.
                var y = top + height * (0.985f + 0.02f * MathF.Cos((i + 0.5f - n / 2f) / n * MathF.PI));
                c.DrawCircle(x, y, w * 0.94f / n / 2, hem);
            }
        }
        using var belt = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) };
        // The belt covers the narrowest part of the body, at 0.36 of the height, and is slightly
        // wider than the waist so that it overlaps both sides.
        c.DrawRect(cx - w * 0.13f, top + height * 0.33f, w * 0.26f, height * 0.04f, belt);
        c.DrawPath(StarPath(cx, top + height * 0.35f, height * 0.05f, height * 0.02f, 4), belt);
        using var straps = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.018f, Color = accent };
        c.DrawLine(cx - w * 0.14f, top, cx - w * 0.08f, top - height * 0.07f, straps);
        c.DrawLine(cx + w * 0.14f, top, cx + w * 0.08f, top - height * 0.07f, straps);
    }

    /// <summary>
    /// The inner radius of 0.22 r makes the four points thin. The path is built around x, y, so no
    /// canvas transform is needed.
    /// </summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var path = StarPath(x, y, r, r * 0.22f, 4);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes a width and height, not right and bottom edges. The caller owns the returned path and
    /// must dispose of it.
    /// </summary>
    private static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Alternates outer and inner corners at equal angles, starting straight up because y grows
    /// downwards. With 5 points the step is 36 degrees: i = 0 is the top tip, and i = 5 is an inner
    /// corner straight below the centre.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Runs from the bottom tip up the left lobe to the notch, then down the right lobe with
    /// mirrored control points; change both curves together to keep the heart symmetrical.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.8f, cy - r * 1.2f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.8f, cy - r * 1.2f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Three peaks on a flat base: the middle one rises to 0.85 r and the outer two to 0.6 r,
    /// leaning slightly past the base.
    /// </summary>
    private static SKPath CrownPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r, cy + r * 0.6f);
        p.LineTo(cx - r * 1.05f, cy - r * 0.6f);
        p.LineTo(cx - r * 0.5f, cy - r * 0.05f);
        p.LineTo(cx, cy - r * 0.85f);
        p.LineTo(cx + r * 0.5f, cy - r * 0.05f);
        p.LineTo(cx + r * 1.05f, cy - r * 0.6f);
        p.LineTo(cx + r, cy + r * 0.6f);
        p.Close();
        return p;
    }

    /// <summary>
    /// A cut gem seen from the side: a flat top 1.2 r wide, the full 2 r width a little lower, then
    /// a single point at 0.9 r below the centre.
    /// </summary>
    private static SKPath DiamondPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r * 0.6f, cy - r * 0.7f);
        p.LineTo(cx + r * 0.6f, cy - r * 0.7f);
        p.LineTo(cx + r, cy - r * 0.2f);
        p.LineTo(cx, cy + r * 0.9f);
        p.LineTo(cx - r, cy - r * 0.2f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Single way out to the renderer. The label "ad" is the same for each picture, so it does not
    /// tell one from another.
    /// </summary>
    private static ArtImage Paint(int width, int height, Action<SKCanvas> paint) =>
        ArtRender.Render("ad", width, height, paint);
}
