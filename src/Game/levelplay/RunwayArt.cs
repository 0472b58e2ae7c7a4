/*
 * Paints the runway's pictures in code with SkiaSharp. Each public method hands a name, a pixel
 * size and a painting lambda to Draw, which runs the lambda on a transparent canvas and turns the
 * result into an ArtImage. The lambdas build a picture from small shape helpers in absolute pixel
 * coordinates, back to front, so the order of the calls decides what covers what, and a changed
 * size means changed coordinates. The colour tables are the only shared state and are just read,
 * so the methods can be called in any order; each call paints again and returns a new image.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using StyleShowdown.Art;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The runway's own pictures: the models, the obstacles and the outfit pieces.</summary>
public static class RunwayArt
{
    /// <summary>Number of runway characters drawn.</summary>
    public const int Characters = 4;
    /// <summary>Number of outfits per character.</summary>
    public const int Outfits = 4;
    /// <summary>Number of outfit piece pictures.</summary>
    public const int Pieces = 5;

    /// <summary>
    /// Skin and Hair are both indexed by the character number, so entry i of one belongs with entry
    /// i of the other.
    /// </summary>
    private static readonly SKColor[] Skin = { Hex("#F6D2B8"), Hex("#E2AE84"), Hex("#B97A52"), Hex("#7E4E32") };
    private static readonly SKColor[] Hair = { Hex("#3B2314"), Hex("#E8B04A"), Hex("#1E1420"), Hex("#B5402E") };
    /// <summary>
    /// One row per outfit: main and dark are the two ends of the dress gradient, dark also colours
    /// the heels, and accent colours the pattern, belt and necklace. Colours wrap at the length of
    /// this table but the pattern switch in Model wraps at 4, so a fifth row would reuse pattern 0
    /// until the switch grows too.
    /// </summary>
    private static readonly (SKColor main, SKColor dark, SKColor accent)[] Looks =
    {
        (Hex("#FF5FA2"), Hex("#C2306E"), Hex("#FFE27A")),
        (Hex("#7C5CFF"), Hex("#4A2FC0"), Hex("#8FF0FF")),
        (Hex("#2FD0A0"), Hex("#138A68"), Hex("#FFFFFF")),
        (Hex("#FFB23E"), Hex("#D0741A"), Hex("#FF5FA2")),
    };

    /// <summary>A model walking toward the audience, character <paramref name="character"/> in outfit <paramref name="outfit"/>.</summary>
    public static ArtImage Model(int character, int outfit) => Draw($"RunwayModel{character}_{outfit}", 240, 480, c =>
    {
        // Numbers outside the tables wrap round instead of failing: character 5 gets the colours
        // of 1, and -1 those of 3. The image name keeps the number as passed, so 1 and 5 look the
        // same under different names.
        var skin = Skin[Mod(character, Skin.Length)];
        var hair = Hair[Mod(character, Hair.Length)];
        var (main, dark, accent) = Looks[Mod(outfit, Looks.Length)];

        // Hair behind the head.
        using (var back = new SKPath())
        {
            // Even characters get long hair down to y 190, odd ones a short round shape that the
            // bun or ponytail at the end completes. Wrapping by 4 keeps a number even or odd, so
            // this test agrees with the later switch.
            if (character % 2 == 0)
            {
                back.AddRoundRect(new SKRoundRect(new SKRect(78, 40, 162, 190), 40));
            }
            else
            {
                back.AddOval(new SKRect(80, 38, 160, 120));
            }
            Fill(c, back, hair);
        }
        // Legs and heels.
        foreach (var (x, lift) in new[] { (104f, 0f), (136f, 10f) })
        {
            // The lift of 10 shortens the second leg and raises its heel by the same amount, which
            // gives the walking pose. Leg bottoms are at 440 and 430, heel tops at 430 and 420, so
            // shoe and leg overlap by 10 pixels in both cases. The skirt, painted later, hides the
            // leg tops down to y 332.
            FillRound(c, x - 9, 300, 18, 140 - lift, 9, skin);
            FillRound(c, x - 13, 430 - lift, 26, 16, 7, dark);
        }
        // Arms.
        Line(c, 82, 170, 62, 270, skin, 15);
        Line(c, 158, 170, 178, 262, skin, 15);
        Circle(c, 62, 274, 9, skin);
        Circle(c, 178, 266, 9, skin);
        // The dress: a fitted top and a flared skirt.
        using (var dress = new SKPath())
        {
            // The outline mirrors about x = 120: shoulders 90 and 150, waist 94 and 146, hem 46
            // and 194. Move points in pairs to keep it even.
            dress.MoveTo(90, 150);
            dress.LineTo(150, 150);
            dress.LineTo(146, 220);
            dress.CubicTo(170, 260, 186, 300, 194, 332);
            dress.LineTo(46, 332);
            dress.CubicTo(54, 300, 70, 260, 94, 220);
            dress.Close();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(40, 150), new SKPoint(200, 332), new[] { main, dark }, SKShaderTileMode.Clamp),
            };
            c.DrawPath(dress, paint);
            // The patterns and the shine run past the dress on purpose and are cut to its outline
            // by the clip. Save and Restore must enclose the clip, or the belt, head and hair
            // painted afterwards would be cut to the dress as well.
            c.Save();
            c.ClipPath(dress, antialias: true);
            switch (Mod(outfit, 4))
            {
                case 0:
                    for (var y = 236f; y < 340; y += 26)
                    {
                        for (var x = 50f + (y % 52 == 0 ? 0 : 13); x < 200; x += 26) Circle(c, x, y, 5, accent.WithAlpha(200));
                    }
                    break;
                case 1:
                    // Ten slanted stripes, x = 20 to 218 in steps of 22, each leaning 40 pixels to
                    // the right on its way down. Starting left of the skirt lets the lean still
                    // fill its lower left side.
                    for (var x = 20f; x < 230; x += 22) Line(c, x, 220, x + 40, 340, accent.WithAlpha(110), 6);
                    break;
                case 2:
                    for (var y = 250f; y < 340; y += 30) Line(c, 40, y, 200, y, accent.WithAlpha(150), 7);
                    break;
                default:
                    // Two rows of three: i % 3 picks the column and the whole-number division i /
                    // 3 the row, so i = 4 lands at (120, 294). The clip trims the outer stars of
                    // the upper row, where the skirt is narrower.
                    for (var i = 0; i < 6; i++) Star(c, 70 + (i % 3) * 50, 250 + (i / 3) * 44, 10, accent.WithAlpha(220));
                    break;
            }
            using var shine = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(60, 150), new SKPoint(120, 200), new[] { SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp),
            };
            // The rectangle is larger than the dress, but the gradient has faded to alpha 0 by its
            // end point, and Clamp carries that on, so only the upper left is brightened.
            c.DrawRect(new SKRect(40, 140, 200, 340), shine);
            c.Restore();
        }
        // Spans x 92 to 148 over a waist of 94 to 146, so it sticks out 2 pixels on each side;
        // that works only after the clip has been restored.
        FillRound(c, 92, 214, 56, 12, 6, accent);
        // Neck and head.
        FillRound(c, 111, 120, 18, 36, 8, skin);
        // Painted after the neck so that it covers the neck's top 8 pixels and leaves no seam.
        Oval(c, new SKRect(86, 52, 154, 128), skin);
        // Face.
        Circle(c, 108, 92, 4.5f, Hex("#2A1A30"));
        Circle(c, 132, 92, 4.5f, Hex("#2A1A30"));
        Circle(c, 100, 104, 6, Hex("#FF8FB0").WithAlpha(120));
        Circle(c, 140, 104, 6, Hex("#FF8FB0").WithAlpha(120));
        using (var smile = new SKPath())
        {
            smile.MoveTo(112, 110);
            smile.QuadTo(120, 117, 128, 110);
            Stroke(c, smile, Hex("#C23A5A"), 3.5f);
        }
        // Fringe and style on top.
        using (var top = new SKPath())
        {
            // Goes over the face to cover the forehead: on the centre line the shape reaches from
            // about y 52, the top of the head, to about y 72, clear of the eyes at 92.
            top.MoveTo(84, 92);
            top.CubicTo(82, 40, 158, 36, 156, 92);
            top.CubicTo(140, 66, 112, 64, 84, 92);
            top.Close();
            Fill(c, top, hair);
        }
        // Characters 0 and 2 need nothing here, as their long hair is already painted behind the
        // head.
        switch (Mod(character, 4))
        {
            case 1: Circle(c, 120, 36, 20, hair); break; // bun
            case 3: FillRound(c, 150, 70, 18, 110, 9, hair); break; // ponytail
        }
        // Necklace sparkle.
        Circle(c, 120, 160, 5, accent);
    });

    /// <summary>Soft oval shadow under a walker.</summary>
    public static ArtImage Shadow() => Draw("RunwayShadow", 200, 60, c =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 30), 100, new[] { SKColors.Black.WithAlpha(110), SKColors.Black.WithAlpha(0) }, SKShaderTileMode.Clamp),
        };
        // Squashes what follows to 0.3 of its height about the centre (100, 30), so the circle of
        // radius 100 becomes a 200 by 60 oval that just fills the picture. The gradient shrinks
        // with it and still reaches alpha 0 at the rim. It has to come before the draw call.
        c.Scale(1f, 0.3f, 100, 30);
        c.DrawCircle(100, 30, 100, paint);
    });

    /// <summary>A flying camera drone (<paramref name="variant"/> 0) or a spotlight drone (1).</summary>
    public static ArtImage Drone(int variant) => Draw("RunwayDrone" + variant, 220, 160, c =>
    {
        // Values other than 0 get the purple body and yellow lamp, but the beam below needs
        // exactly 1.
        var body = variant == 0 ? Hex("#5B6478") : Hex("#8A4FE0");
        var light = variant == 0 ? Hex("#FF4F6A") : Hex("#FFE27A");
        // The arms start at the centre (110, 80), so they go first and the body hides their inner
        // ends.
        foreach (var x in new[] { 40f, 180f })
        {
            Line(c, 110, 80, x, 44, Hex("#3A4050"), 8);
            Oval(c, new SKRect(x - 38, 34, x + 38, 52), Hex("#C8D2E8").WithAlpha(170));
            Circle(c, x, 44, 7, Hex("#3A4050"));
        }
        RRect(c, new SKRect(62, 62, 158, 112), 22, body);
        RRect(c, new SKRect(70, 66, 150, 80), 8, SKColors.White.WithAlpha(60));
        Circle(c, 110, 118, 22, Hex("#2A2E3A"));
        Circle(c, 110, 118, 13, Hex("#5FD0FF"));
        Circle(c, 105, 113, 4, SKColors.White.WithAlpha(220));
        Circle(c, 150, 72, 6, light);
        if (variant == 1)
        {
            using var beam = new SKPath();
            // Widens from 28 to 80 pixels at the lower edge of the picture, and is see-through so
            // the lens shows behind its top.
            beam.MoveTo(96, 136);
            beam.LineTo(124, 136);
            beam.LineTo(150, 160);
            beam.LineTo(70, 160);
            beam.Close();
            Fill(c, beam, light.WithAlpha(90));
        }
    });

    /// <summary>A delivery scooter driving toward the character.</summary>
    public static ArtImage Scooter() => Draw("RunwayScooter", 180, 230, c =>
    {
        // The tyre starts at y 150 and the shell, painted later, ends at 170, which tucks the
        // wheel under the body.
        RRect(c, new SKRect(66, 150, 114, 226), 20, Hex("#2A2A36"));
        RRect(c, new SKRect(74, 160, 106, 218), 12, Hex("#4A4A5A"));
        using (var shell = new SKPath())
        {
            shell.MoveTo(50, 90);
            shell.LineTo(130, 90);
            shell.LineTo(140, 170);
            shell.LineTo(40, 170);
            shell.Close();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(40, 90), new SKPoint(140, 170), new[] { Hex("#FF6B4A"), Hex("#C8321E") }, SKShaderTileMode.Clamp),
            };
            c.DrawPath(shell, paint);
        }
        Line(c, 20, 70, 160, 70, Hex("#3A3A48"), 10);
        Circle(c, 20, 70, 9, Hex("#1E1E28"));
        Circle(c, 160, 70, 9, Hex("#1E1E28"));
        Circle(c, 90, 124, 20, Hex("#FFF4B0"));
        Circle(c, 90, 124, 12, SKColors.White);
        RRect(c, new SKRect(48, 6, 132, 62), 8, Hex("#FFC83D"));
        Line(c, 48, 30, 132, 30, Hex("#D89A1A"), 4);
        Circle(c, 40, 150, 6, Hex("#FFB23E"));
        Circle(c, 140, 150, 6, Hex("#FFB23E"));
    });

    /// <summary>A stray pet: a ginger cat (<paramref name="variant"/> 0) or a puppy (1).</summary>
    public static ArtImage Pet(int variant) => Draw("RunwayPet" + variant, 180, 180, c =>
    {
        // Values other than 0 give the puppy's fur and ears, while the collar at the end needs
        // exactly 1.
        var fur = variant == 0 ? Hex("#F29A3E") : Hex("#A8703E");
        var light = variant == 0 ? Hex("#FFE2BC") : Hex("#FFF2E0");
        Oval(c, new SKRect(40, 96, 140, 172), fur);
        Oval(c, new SKRect(66, 118, 114, 170), light);
        if (variant == 0)
        {
            using var ears = new SKPath();
            // Both ears share one path: the second MoveTo starts a new triangle, and filling
            // closes each without a Close call. The head is painted later and covers their bases.
            ears.MoveTo(44, 54);
            ears.LineTo(58, 10);
            ears.LineTo(82, 40);
            ears.MoveTo(136, 54);
            ears.LineTo(122, 10);
            ears.LineTo(98, 40);
            Fill(c, ears, fur);
            Line(c, 150, 150, 172, 100, fur, 12);
        }
        else
        {
            Oval(c, new SKRect(26, 30, 60, 96), Hex("#6E4424"));
            Oval(c, new SKRect(120, 30, 154, 96), Hex("#6E4424"));
        }
        Oval(c, new SKRect(40, 22, 140, 110), fur);
        Oval(c, new SKRect(66, 60, 114, 104), light);
        Circle(c, 72, 60, 8, Hex("#2A1A20"));
        Circle(c, 108, 60, 8, Hex("#2A1A20"));
        Circle(c, 75, 57, 2.5f, SKColors.White);
        Circle(c, 111, 57, 2.5f, SKColors.White);
        Circle(c, 90, 78, 7, Hex("#E0506A"));
        using var mouth = new SKPath();
        mouth.MoveTo(80, 88);
        mouth.QuadTo(90, 96, 100, 88);
        Stroke(c, mouth, Hex("#5A2A30"), 3);
        if (variant == 1) RRect(c, new SKRect(56, 104, 124, 114), 5, Hex("#FF4F9A"));
    });

    /// <summary>Outfit piece <paramref name="index"/>: dress, heel, handbag, sunhat, necklace.</summary>
    public static ArtImage Piece(int index) => Draw("RunwayPiece" + index, 160, 160, c =>
    {
        // Has to be first, as it is the backdrop of the piece. The middle stop at 0.6 keeps the
        // glow fairly strong to about 47 pixels from the centre, then it fades to nothing at the
        // circle's edge.
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(80, 80), 78, new[] { Hex("#FFFFFF").WithAlpha(240), Hex("#FFD6EC").WithAlpha(160), Hex("#FF9AD0").WithAlpha(0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        })
        {
            c.DrawCircle(80, 80, 78, glow);
        }
        var pink = Hex("#FF4F9A");
        var deep = Hex("#B02A6A");
        var gold = Hex("#FFC83D");
        // Wraps like the model numbers: 5 gives the dress again and -1 the necklace, which is the
        // default branch.
        switch (Mod(index, Pieces))
        {
            case 0:
            {
                using var p = new SKPath();
                p.MoveTo(66, 36);
                p.LineTo(94, 36);
                p.LineTo(92, 70);
                p.LineTo(122, 128);
                p.LineTo(38, 128);
                p.LineTo(68, 70);
                p.Close();
                Fill(c, p, pink);
                Line(c, 66, 70, 94, 70, gold, 6);
                Line(c, 70, 36, 66, 22, deep, 4);
                Line(c, 90, 36, 94, 22, deep, 4);
                break;
            }
            case 1:
            {
                using var p = new SKPath();
                p.MoveTo(34, 110);
                p.CubicTo(60, 110, 86, 86, 104, 56);
                p.LineTo(124, 64);
                p.LineTo(126, 120);
                p.LineTo(34, 122);
                p.Close();
                Fill(c, p, Hex("#E0203A"));
                Line(c, 120, 118, 118, 140, Hex("#8A1020"), 7);
                Line(c, 40, 116, 110, 116, Hex("#8A1020"), 4);
                break;
            }
            case 2:
            {
                using var handle = new SKPath();
                // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the
                // upper half of the oval. The arc ends at y 60 and the bag, painted next, covers
                // the round stroke ends.
                handle.AddArc(new SKRect(54, 30, 106, 90), 180, 180);
                Stroke(c, handle, deep, 8);
                RRect(c, new SKRect(36, 62, 124, 128), 16, Hex("#8E5CF7"));
                RRect(c, new SKRect(36, 62, 124, 86), 12, Hex("#A77CFF"));
                Circle(c, 80, 86, 8, gold);
                break;
            }
            case 3:
            {
                Oval(c, new SKRect(22, 82, 138, 118), Hex("#F4D27A"));
                Oval(c, new SKRect(50, 44, 110, 102), Hex("#F8DC8E"));
                Line(c, 52, 88, 108, 88, pink, 9);
                Circle(c, 110, 86, 8, Hex("#FF9AD0"));
                break;
            }
            default:
            {
                using var chain = new SKPath();
                chain.AddArc(new SKRect(34, 20, 126, 112), 20, 140);
                Stroke(c, chain, gold, 6);
                for (var i = 0; i < 7; i++)
                {
                    // Spreads seven beads over the arc of the chain, from 20 to 160 degrees, about
                    // its centre (80, 66) and radius 46. Bead 3 is at 90 degrees, which is the
                    // lowest point (80, 112) because y grows downward. The 6f keeps the fraction
                    // of each 23.3 degree step.
                    var a = (20 + i * 140 / 6f) * MathF.PI / 180f;
                    Circle(c, 80 + MathF.Cos(a) * 46, 66 + MathF.Sin(a) * 46, 6, SKColors.White);
                }
                Diamond(c, 80, 124, 16, Hex("#5FD0FF"));
                break;
            }
        }
    });

    /// <summary>A stopwatch icon for the clock.</summary>
    public static ArtImage Clock() => Draw("RunwayClock", 128, 128, c =>
    {
        var white = SKColors.White;
        Circle(c, 64, 66, 52, white);
        // Covers all but the outer 10 pixels of the white disc, which leaves the rim.
        Circle(c, 64, 66, 42, Hex("#FF4F9A"));
        Line(c, 64, 66, 64, 38, white, 8);
        Line(c, 64, 66, 84, 76, white, 8);
        FillRound(c, 54, 4, 20, 14, 4, white);
    });

    /// <summary>
    /// Remainder that is never negative, since C#'s % keeps the sign of the left side: for -1 and
    /// 4, -1 + 4 = 3; for 5 and 4, 1 + 4 = 5, then 1. n must be above zero.
    /// </summary>
    private static int Mod(int value, int n) => ((value % n) + n) % n;

    /// <summary>
    /// Six digits give an opaque colour; callers add transparency with WithAlpha. A malformed
    /// string throws, and in the colour tables that would make the whole class fail to initialise.
    /// </summary>
    private static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// The caller owns the paint and must dispose it. Its style is Skia's default, fill.
    /// </summary>
    private static SKPaint Paint(SKColor color) => new() { IsAntialias = true, Color = color };

    private static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes a corner and a size, whereas RRect takes a rectangle given by its edges. A radius of
    /// half the width gives fully round ends, as on the legs (18 wide, radius 9).
    /// </summary>
    private static void FillRound(SKCanvas c, float x, float y, float w, float h, float r, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawRoundRect(new SKRoundRect(new SKRect(x, y, x + w, y + h), r), paint);
    }

    private static void Oval(SKCanvas c, SKRect r, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawOval(r, paint);
    }

    private static void RRect(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawRoundRect(new SKRoundRect(r, radius), paint);
    }

    private static void Circle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>
    /// The round caps add half the width beyond both end points, so a line of width 15 is 15 pixels
    /// longer than its coordinates say.
    /// </summary>
    private static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    private static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        // Without the Stroke style the path would be filled, turning an open curve such as the
        // smile into a solid shape.
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        c.DrawPath(path, paint);
    }

    private static void Star(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Even steps are the tips and odd ones the notches at 0.45 of the radius. Ten steps of
            // 36 degrees starting at -90 put the first tip straight up; with r = 10 the notches
            // lie 4.5 from the centre.
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        Fill(c, p, color);
    }

    private static void Diamond(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // The side corners lie at 0.8 of r, so the shape is taller than wide: r = 16 gives 32 by
        // 25.6.
        p.LineTo(cx + r * 0.8f, cy);
        p.LineTo(cx, cy + r);
        p.LineTo(cx - r * 0.8f, cy);
        p.Close();
        Fill(c, p, color);
    }

    private static ArtImage Draw(string name, int width, int height, Action<SKCanvas> paint)
    {
        // Painting is done with premultiplied alpha, where colour is stored already scaled by
        // alpha; the result is converted to straight alpha further down.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is flushed and closed before the pixels are read, so the painting is complete
        // by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Four bytes per pixel in R, G, B, A order, so a 240 by 480 model takes 460,800 bytes.
        var bytes = new byte[straight.BytesSize];
        // Skia writes through a raw address, so the array must be pinned to stop the garbage
        // collector from moving it. The finally block releases the pin even when reading fails.
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            // ReadPixels also undoes the premultiplication: white at alpha 128 is stored as 128,
            // 128, 128 and comes out as 255, 255, 255, still with alpha 128. A missing pixmap or a
            // failed read throws with the picture's name, so no blank image is returned.
            if (pixmap is null || !pixmap.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
                throw new InvalidOperationException($"could not read the pixels of {name}");
        }
        finally
        {
            handle.Free();
        }
        return new ArtImage(width, height, bytes) { Name = name };
    }
}
