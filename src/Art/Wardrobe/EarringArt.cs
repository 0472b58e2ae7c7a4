/*
 * Draws a pair of earrings by painting one beside the face and then painting it again under a
 * mirrored canvas. One holds a case per EarKind and builds each style from the lobe downwards. The
 * y axis points up, so subtracting from y moves down the earring. Most dimensions are multiplied
 * by the design's Size, but many stroke widths and small stones are fixed so that they stay
 * visible on small pairs. Paint order matters throughout: links go first so that the ornaments
 * cover their ends.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Pairs of earrings hanging from the ear lobes.</summary>
internal static class EarringArt
{
    public static void Draw(SKCanvas c, EarringDesign e)
    {
        One(c, e);
        c.Save();
        // Mirrors about the vertical line x = Axis, so the earring at Axis + 90 lands at Axis -
        // 90. Highlights are mirrored too, which keeps them on the side nearer the face on both
        // ears.
        c.Scale(-1, 1, Axis, 0);
        One(c, e);
        c.Restore();
    }

    /// <summary>
    /// Draws the earring on the +x side only; Draw supplies the other by mirroring, so nothing here
    /// may depend on which ear is being painted.
    /// </summary>
    private static void One(SKCanvas c, EarringDesign e)
    {
        // The point (x, y) is the lobe, where every style is attached.
        float x = Axis + 90, y = 673, s = e.Size;
        switch (e.Kind)
        {
            case EarKind.Stud:
                Metal.SetStone(c, x, y, 5.5f * s, e.Stone, e.Metal);
                break;
            case EarKind.Flower:
            {
                using var f = Shapes.Flower(x, y, 10 * s, 5, 0, 0.7f);
                Metal.Fill(c, f, e.Metal);
                Shapes.Gem(c, x, y, 3.4f * s, e.Stone);
                break;
            }
            case EarKind.Hoop:
            case EarKind.Huggie:
            {
                // Both ring styles share this code and differ in radius: 22 for a hoop and 10 for
                // a huggie at size 1.
                float r = (e.Kind == EarKind.Hoop ? 22 : 10) * s;
                using var ring = new SKPath();
                // The centre sits r - 2 below the lobe, so the top of the ring is 2 above it at
                // any size. At size 1 a hoop has its centre at 653 and runs from 675 down to 631.
                ring.AddCircle(x, y - r + 2, r);
                using var g = Shapes.Metal(e.Metal, new SKPoint(x - r, y - (2 * r)), new SKPoint(x + r, y));
                // The darker ring is 4.4 wide under a 3 wide one, which leaves a rim of 0.7 on
                // each side. Both widths stop growing at size 1.2, so big hoops stay slender.
                using var under = Shapes.Stroke(e.Metal.Darker(0.55f), 4.4f * Math.Min(1.2f, s));
                c.DrawPath(ring, under);
                using var p = Shapes.Stroke(e.Metal, 3f * Math.Min(1.2f, s));
                // The gradient replaces the plain metal colour given to the stroke.
                p.Shader = g;
                c.DrawPath(ring, p);
                // A hoop whose stone colour equals its metal colour counts as plain and gets no
                // gems; a huggie is set with them regardless.
                if (e.Kind == EarKind.Huggie || e.Stone != e.Metal)
                {
                    for (int i = 0; i < 5; i++)
                    {
                        // Angles run from 198 to 342 degrees in steps of 36. Their sines are
                        // negative, which on a y-up axis puts all five gems on the lower half of
                        // the ring.
                        float a = MathF.PI * (1.1f + (0.2f * i));
                        Shapes.Gem(c, x + (r * MathF.Cos(a)), y - r + 2 + (r * MathF.Sin(a)), 2.6f, e.Stone);
                    }
                }
                break;
            }
            case EarKind.Drop:
            {
                Metal.SetStone(c, x, y, 3.5f, e.Stone, e.Metal);
                using var link = Shapes.Stroke(e.Metal, 1.6f);
                c.DrawLine(x, y - 4, x, y - 18 * s, link);
                // Starts 2s above the end of the link and is painted over it, so no gap shows
                // between them.
                using var d = Shapes.Drop(x, y - (16 * s), 15 * s, 30 * s);
                // The light centre is moved 3s sideways from the middle, which makes the stone
                // look rounded; the glint below follows the same offset.
                using var g = Shapes.Radial(new SKPoint(x - (3 * s), y - (32 * s)), 18 * s, [e.Stone.Lighter(0.6f), e.Stone, e.Stone.Darker(0.5f)]);
                Shapes.FillShader(c, d, g);
                Shapes.Outline(c, d, e.Metal, 1.8f);
                using var glint = Shapes.Fill(SKColors.White.Alpha(0.8f));
                c.DrawCircle(x - (3 * s), y - (34 * s), 2.5f * s, glint);
                break;
            }
            case EarKind.PearlDrop:
            {
                Metal.SetStone(c, x, y, 4.2f, e.Stone, e.Metal);
                using var link = Shapes.Stroke(e.Metal, 1.8f);
                // Ends 10s above the pearl's centre, which matches the size passed for the pearl.
                c.DrawLine(x, y - 5, x, y - (20 * s), link);
                Shapes.Pearl(c, x, y - (30 * s), 10 * s);
                break;
            }
            case EarKind.Chandelier:
            {
                Metal.SetStone(c, x, y, 4, e.Stone, e.Metal);
                using var fan = new SKPath();
                fan.MoveTo(x, y - 6);
                fan.LineTo(x - (20 * s), y - (32 * s));
                fan.QuadTo(x, y - (44 * s), x + (20 * s), y - (32 * s));
                fan.Close();
                Metal.Fill(c, fan, e.Metal);
                using var hole = Shapes.Fill(e.Stone.Alpha(0.85f));
                // Slightly larger than the gem set on it, so a ring of stone colour shows around
                // the gem.
                c.DrawCircle(x, y - (26 * s), 6 * s, hole);
                Shapes.Gem(c, x, y - (26 * s), 5 * s, e.Stone);
                for (int i = -2; i <= 2; i++)
                {
                    // The starting heights follow the curved lower edge of the fan: the outer
                    // strands begin at y - 34s and the middle one at y - 42s.
                    float bx = x + (i * 9 * s), by = y - (34 * s) - ((2 - Math.Abs(i)) * 4 * s);
                    using var l = Shapes.Stroke(e.Metal, 1.2f);
                    // Strands are 14, 22 and 30 long from the outside in. Added to their starts
                    // they end at y - 48s, y - 60s and y - 72s, which gives the fringe its pointed
                    // outline.
                    float len = (14 + ((2 - Math.Abs(i)) * 8)) * s;
                    c.DrawLine(bx, by, bx, by - len, l);
                    using var d = Shapes.Drop(bx, by - len + 2, 7 * s, 12 * s);
                    using var g = Shapes.Radial(new SKPoint(bx, by - len - (6 * s)), 8 * s, [e.Stone.Lighter(0.6f), e.Stone, e.Stone.Darker(0.4f)]);
                    Shapes.FillShader(c, d, g);
                    Shapes.Outline(c, d, e.Metal.Darker(0.3f), 1);
                }
                break;
            }
            case EarKind.Jhumka:
            {
                using var top = Shapes.Flower(x, y, 9 * s, 6, 0, 0.7f);
                Metal.Fill(c, top, e.Metal);
                Shapes.Gem(c, x, y, 3.5f * s, e.Stone);
                using var link = Shapes.Stroke(e.Metal, 2f);
                c.DrawLine(x, y - 8, x, y - (16 * s), link);
                using var bell = new SKPath();
                // The top of the bell is the end of the link, and the rest of the bell is measured
                // from here.
                float by = y - (16 * s);
                bell.MoveTo(x, by);
                bell.CubicTo(x - (9 * s), by, x - (16 * s), by - (14 * s), x - (17 * s), by - (26 * s));
                bell.LineTo(x + (17 * s), by - (26 * s));
                bell.CubicTo(x + (16 * s), by - (14 * s), x + (9 * s), by, x, by);
                bell.Close();
                Metal.Fill(c, bell, e.Metal);
                using var band = Shapes.Stroke(e.Stone, 2.2f);
                // Half the band is 13s wide, less than the bell at this height, so its ends stay
                // on the metal.
                c.DrawLine(x - (13 * s), by - (19 * s), x + (13 * s), by - (19 * s), band);
                // Seven pearls spaced 5.4s apart reach 16.2s to each side, just within the rim's
                // 17s, and their centres hang 4s below it.
                for (int i = -3; i <= 3; i++)
                    Shapes.Pearl(c, x + (i * 5.4f * s), by - (30 * s), 2.8f * s);
                break;
            }
            case EarKind.Tassel:
            {
                Metal.SetStone(c, x, y, 3.5f, e.Metal, e.Metal);
                using var cap = new SKPath();
                cap.AddOval(new SKRect(x - (5 * s), y - (6 * s), x + (5 * s), y - (16 * s)));
                Metal.Fill(c, cap, e.Metal);
                for (int i = -5; i <= 5; i++)
                {
                    // Even threads take the stone colour and odd ones a lighter tint. Testing for
                    // 0 also works for negative i, where the remainder of an odd number is -1.
                    using var th = Shapes.Stroke(i % 2 == 0 ? e.Stone : e.Stone.Lighter(0.3f), 2f);
                    // Threads start inside the cap, close together, and spread from 0.6 to 1.6s
                    // apart, so at size 1 the bundle widens from 6 to 16 units.
                    c.DrawLine(x + (i * 0.6f), y - (14 * s), x + (i * 1.6f * s), y - (56 * s), th);
                }
                using var bead = Shapes.Fill(e.Metal);
                // Painted last to hide the place where the threads leave the cap.
                c.DrawCircle(x, y - (18 * s), 4 * s, bead);
                break;
            }
            case EarKind.Shell:
            {
                using var link = Shapes.Stroke(e.Metal, 1.6f);
                c.DrawLine(x, y, x, y - (10 * s), link);
                using var shell = new SKPath();
                float sy = y - (10 * s);
                shell.MoveTo(x, sy);
                shell.LineTo(x - (14 * s), sy - (20 * s));
                shell.QuadTo(x, sy - (34 * s), x + (14 * s), sy - (20 * s));
                shell.Close();
                using (var g = Shapes.Radial(new SKPoint(x, sy), 34 * s, [e.Stone.Lighter(0.5f), e.Stone, e.Stone.Darker(0.3f)]))
                    Shapes.FillShader(c, shell, g);
                Shapes.Outline(c, shell, e.Stone.Darker(0.5f), 1.2f);
                using var ridge = Shapes.Stroke(e.Stone.Darker(0.35f), 1f);
                // The five ridges fan out from the hinge. The middle one ends 26s down and the
                // outer ones 22s, following the curved edge of the shell.
                for (int i = -2; i <= 2; i++)
                    c.DrawLine(x, sy - 2, x + (i * 6 * s), sy - (26 * s) + (Math.Abs(i) * 2 * s), ridge);
                break;
            }
            case EarKind.Starfish:
            {
                using var link = Shapes.Stroke(e.Metal, 1.6f);
                c.DrawLine(x, y, x, y - (10 * s), link);
                using var star = Shapes.Star(x, y - (24 * s), 15 * s, 6.5f * s, 5, 180);
                using (var g = Shapes.Radial(new SKPoint(x, y - (24 * s)), 16 * s, [e.Stone.Lighter(0.4f), e.Stone, e.Stone.Darker(0.3f)]))
                    Shapes.FillShader(c, star, g);
                using var rounder = Shapes.Stroke(e.Stone, 2.5f);
                // Stroking the star in its own colour makes it 1.25 larger all round and covers
                // the edge of the gradient.
                c.DrawPath(star, rounder);
                using var dots = Shapes.Fill(SKColors.White.Alpha(0.7f));
                c.DrawCircle(x, y - (24 * s), 1.8f, dots);
                break;
            }
            case EarKind.StarDangle:
            {
                using var link = Shapes.Stroke(e.Metal, 1.4f);
                c.DrawLine(x, y, x, y - (44 * s), link);
                // Star centres below the lobe, in units of s; the last must equal the length of
                // the link and the position of the gem.
                float[] at = [10, 26, 44];
                for (int i = 0; i < at.Length; i++)
                {
                    // Radii are 5s, 7.5s and 10s. With these centres the stars span 5 to 15, 18.5
                    // to 33.5 and 34 to 54, so they grow downwards without overlapping.
                    float r = (5 + (i * 2.5f)) * s;
                    using var st = Shapes.Star(x, y - (at[i] * s), r, r * 0.45f, 5, 180);
                    Metal.Fill(c, st, e.Metal);
                }
                Shapes.Gem(c, x, y - (44 * s), 2.4f, e.Stone);
                break;
            }
            case EarKind.Heart:
            {
                using var link = Shapes.Stroke(e.Metal, 1.6f);
                c.DrawLine(x, y, x, y - (12 * s), link);
                using var h = Shapes.Heart(x, y - (26 * s), 22 * s);
                using var g = Shapes.Radial(new SKPoint(x - (4 * s), y - (22 * s)), 16 * s, [e.Stone.Lighter(0.6f), e.Stone, e.Stone.Darker(0.4f)]);
                Shapes.FillShader(c, h, g);
                Shapes.Outline(c, h, e.Metal, 2f);
                break;
            }
            case EarKind.Feather:
            {
                using var link = Shapes.Stroke(e.Metal, 1.6f);
                c.DrawLine(x, y, x, y - (10 * s), link);
                using var f = new SKPath();
                float fy = y - (10 * s);
                f.MoveTo(x, fy);
                // The tip lies 2s off the centre line and the two sides bulge by different
                // amounts, so the feather looks slightly curved; the rib must end at this same
                // tip.
                f.CubicTo(x + (12 * s), fy - (14 * s), x + (9 * s), fy - (40 * s), x + (2 * s), fy - (56 * s));
                f.CubicTo(x - (8 * s), fy - (40 * s), x - (11 * s), fy - (14 * s), x, fy);
                f.Close();
                using (var g = Shapes.Linear(new SKPoint(x, fy), new SKPoint(x, fy - (56 * s)), [e.Stone.Darker(0.2f), e.Stone, e.Stone.Lighter(0.5f)]))
                    Shapes.FillShader(c, f, g);
                using var rib = Shapes.Stroke(e.Metal.Darker(0.2f), 1.2f);
                c.DrawLine(x, fy, x + (2 * s), fy - (56 * s), rib);
                using var barb = Shapes.Stroke(e.Stone.Darker(0.35f).Alpha(0.6f), 0.9f);
                for (int i = 1; i < 8; i++)
                {
                    float yy = fy - (i * 6.5f * s);
                    // The 0.25 step keeps the barb roots on the slanted rib, which drifts about
                    // 0.23s sideways for each 6.5s of depth.
                    c.DrawLine(x + (i * 0.25f * s), yy, x + (9 * s), yy - (5 * s), barb);
                    c.DrawLine(x + (i * 0.25f * s), yy, x - (8 * s), yy - (5 * s), barb);
                }
                break;
            }
        }
    }
}
