/*
 * Paints the three fashion queen backdrops in fixed canvas coordinates. FashionQueen checks the
 * variant, then gives Scene a name and a callback that forwards to PaintContest. Each Paint method
 * works back to front, so the order of calls decides what covers what: sky or wall first, then
 * props, then sparkles and, in two of them, a vignette. Each also builds one Rng from a constant
 * and shares it among its random props, so adding or moving a draw can shift those after it.
 * Perfume and HangingGown serve the dressing room and measure everything from a centre x and an
 * anchor height.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Fashion queen show: 0 catwalk with red curtains, 1 marquee arch, 2 backstage dressing room.</summary>
    public static ArtImage FashionQueen(int variant, int width = Width, int height = Height)
    {
        CheckVariant(variant);
        // The variant is part of the scene name, so variant 1 gives "FashionQueen1". The 1 passed
        // to PaintContest stands for this show; FashionStar passes 2.
        return Scene("FashionQueen" + variant, width, height, c => PaintContest(c, 1, variant));
    }

    internal static void PaintCatwalk(SKCanvas c)
    {
        var rng = new Rng(201);
        const float horizon = 1060;
        Props.Sky(c, 0, horizon, [Pal.Hex("#5A1250"), Pal.Hex("#C2307A"), Pal.Hex("#FF7AB0")]);
        // Quilted backdrop.
        c.Save();
        c.ClipRect(new SKRect(0, 0, Props.W, horizon));
        // Centres sit 120 apart and each diamond reaches 60 from its centre, so neighbours touch
        // at the corners. Starting at -60 carries the pattern past the edges. The last row, at y =
        // 1020, reaches 1080, and the clip trims it at the horizon.
        for (var y = -60f; y < horizon; y += 120)
        {
            for (var x = -60f; x < Props.W + 60; x += 120)
            {
                using var d = Gfx.Poly(x, y - 60, x + 60, y, x, y + 60, x - 60, y);
                Gfx.Stroke(c, d, Pal.A(SKColors.White, 0.12f), 3);
                // Only the top corner gets a stud, because it is also the bottom corner of the
                // diamond above; one circle per diamond covers the joint.
                Gfx.Circle(c, x, y - 60, 6, Pal.A(Pal.GoldLight, 0.6f));
            }
        }
        // The clip has to end here, since the floor and runway lie below the horizon and would be
        // cut away.
        c.Restore();
        Gfx.GlowCircle(c, 540, 760, 380, 120, Pal.A(Pal.Hex("#FFD6EC"), 0.6f));
        Props.Floor(c, horizon, Pal.Hex("#3A0E3A"), Pal.Hex("#7A2460"), Pal.A(SKColors.White, 0.08f));
        Props.Runway(c, horizon, 150, 460, Pal.Hex("#FFB0D4"), Pal.Hex("#FF3D8E"), Pal.Gold);
        // The bulb lines repeat the numbers given to Runway: 540 ± 150 is 390 and 690 at the
        // horizon, and 540 ± 460 is 80 and 1000 at the bottom. Change both together or the bulbs
        // leave the runway's edges.
        using var edgeL = Gfx.Lines(390, horizon, 80, Props.H);
        using var edgeR = Gfx.Lines(690, horizon, 1000, Props.H);
        // Concat is deferred, so both edge paths must stay undisposed until Bulbs reads the
        // points.
        var bulbPts = Props.Along(edgeL, 9).Concat(Props.Along(edgeR, 9));
        Props.Bulbs(c, bulbPts, 10, Pal.Hex("#FFE27A"));
        Props.Spotlight(c, 200, 200, 65, 1300, 260, Pal.Hex("#FFF0FA"));
        Props.Spotlight(c, 880, 200, 115, 1300, 260, Pal.Hex("#FFF0FA"));
        Props.Spotlight(c, 540, 150, 90, 1100, 200, Pal.Hex("#FFE7A0"), 0.35f);
        Props.Curtain(c, new SKRect(-20, 0, 300, 1500), Pal.Hex("#D0203A"), true);
        Props.Curtain(c, new SKRect(780, 0, 1100, 1500), Pal.Hex("#D0203A"), false);
        Props.Valance(c, 150, 50, 4, Pal.Hex("#C01834"));
        // These repeat the position and angle of the first two spotlights. They come after the
        // curtains, which span x = 200 and x = 880 and would otherwise hide them.
        Props.Lamp(c, 200, 200, 65, Pal.Hex("#FFF6D0"));
        Props.Lamp(c, 880, 200, 115, Pal.Hex("#FFF6D0"));
        // The two crowds stop at 260 and start again at 830, which keeps the runway in the middle
        // clear.
        Props.Crowd(c, rng, 1720, -40, 260, Pal.Hex("#2A0A2E"));
        Props.Crowd(c, rng, 1720, 830, 1140, Pal.Hex("#2A0A2E"));
        Props.Sparkles(c, rng, 14, new SKRect(300, 250, 780, 1000), SKColors.White, 6, 16);
        Props.Vignette(c, Pal.PlumDeep, 0.35f);
    }

    internal static void PaintMarquee(SKCanvas c)
    {
        var rng = new Rng(202);
        const float floorY = 1320;
        Props.Sky(c, 0, floorY, [Pal.Hex("#2A0A4A"), Pal.Hex("#6A1A7A"), Pal.Hex("#B02A8A")]);
        Props.Bokeh(c, rng, 40, new SKRect(0, 0, Props.W, floorY), [Pal.Hex("#FF8AD0"), Pal.Hex("#B08AFF"), Pal.Hex("#FFD27A")], 20, 60, 0.3f);
        // The arch runs 40 below floorY; the floor is filled later and covers its feet, so no gap
        // shows at the join.
        var arch = new SKRect(150, 260, 930, floorY + 40);
        using var archPath = new SKPath();
        archPath.MoveTo(arch.Left, arch.Bottom);
        archPath.LineTo(arch.Left, arch.Top + 390);
        // The arc's box is 780 by 780, the arch's own width, so the top is a true half circle of
        // radius 390. It starts at the left side, where the line above ended, and sweeps over to
        // the right. A new arch width needs new values for 390 and 780, here and in bulbLine.
        archPath.ArcTo(new SKRect(arch.Left, arch.Top, arch.Right, arch.Top + 780), 180, 180, false);
        archPath.LineTo(arch.Right, arch.Bottom);
        archPath.Close();
        Gfx.Glow(c, archPath, 40, Pal.A(Pal.Hex("#FF5AB0"), 0.6f));
        Gfx.Fill(c, archPath, Gfx.Radial(540, 900, 600, Pal.Hex("#FFE6F4"), Pal.Hex("#FF8AC4"), Pal.Hex("#C02A7A")));
        c.Save();
        c.ClipPath(archPath, antialias: true);
        // Sequin strands of a glitter curtain.
        for (var x = arch.Left + 20; x < arch.Right; x += 34)
        {
            for (var y = arch.Top; y < arch.Bottom; y += 26)
            {
                var a = 0.25f + (0.5f * rng.Next());
                // Every second row shifts 6 to the right: y = 260 gives 10 % 2 = 0, y = 286 gives
                // 11 % 2 = 1. The rows alternate cleanly because arch.Top is a multiple of 26;
                // another top would add a fraction to the shift.
                Gfx.Circle(c, x + ((y / 26 % 2) * 6), y, 6, Pal.A(SKColors.White, a * 0.7f));
            }
        }
        c.Restore();
        // Both strokes are centred on the same path, so the 40 wide gold one leaves a dark rim of
        // 10 on each side of this one.
        Gfx.Stroke(c, archPath, Pal.Hex("#8A1A6A"), 60);
        Gfx.Stroke(c, archPath, Gfx.VGrad(arch.Top, arch.Bottom, Pal.GoldLight, Pal.GoldDeep), 40);
        // Follows the arch but stays open and ends 60 higher, at y = 1300, so no bulbs run along
        // the base or below the floor line at 1320.
        using var bulbLine = new SKPath();
        bulbLine.MoveTo(arch.Left, arch.Bottom - 60);
        bulbLine.LineTo(arch.Left, arch.Top + 390);
        bulbLine.ArcTo(new SKRect(arch.Left, arch.Top, arch.Right, arch.Top + 780), 180, 180, false);
        bulbLine.LineTo(arch.Right, arch.Bottom - 60);
        Props.Bulbs(c, Props.Along(bulbLine, 34), 11, Pal.Hex("#FFF0A0"));
        // Glossy stage floor with a reflection of the arch glow.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#4A1050"), Pal.Hex("#1A0622")));
        Gfx.Oval(c, 540, floorY + 80, 460, 90, Gfx.Radial(540, floorY + 80, 460, Pal.A(Pal.Hex("#FF9AD0"), 0.55f), Pal.A(Pal.Hex("#FF9AD0"), 0)));
        using var stage = Gfx.OvalPath(540, 1560, 470, 120);
        Gfx.Fill(c, stage, Gfx.VGrad(1440, 1680, Pal.Hex("#FF6FB0"), Pal.Hex("#A01A5A")));
        // The top oval sits 30 above the one just filled, and the strip left visible below it
        // reads as the thickness of the stage.
        using var stageTop = Gfx.OvalPath(540, 1530, 470, 110);
        Gfx.Fill(c, stageTop, Gfx.Radial(540, 1500, 470, Pal.Hex("#FFD0E8"), Pal.Hex("#FF7AB8"), Pal.Hex("#E0408A")));
        Gfx.Stroke(c, stageTop, Pal.Gold, 10);
        Props.Bulbs(c, Props.Along(stageTop, 24), 7, Pal.Hex("#FFF0A0"));
        Props.Spotlight(c, 60, 40, 62, 1600, 240, Pal.Hex("#C8A0FF"), 0.4f);
        Props.Spotlight(c, 1020, 40, 118, 1600, 240, Pal.Hex("#FFA0D8"), 0.4f);
        Props.Lamp(c, 60, 40, 62, Pal.Hex("#E0C8FF"));
        Props.Lamp(c, 1020, 40, 118, Pal.Hex("#FFD0EC"));
        Props.Crowd(c, rng, 1790, -40, 1140, Pal.Hex("#14041A"), 1.1f);
        Props.Sparkles(c, rng, 18, new SKRect(0, 100, Props.W, 1300), Pal.GoldLight, 8, 20);
    }

    internal static void PaintBackstage(SKCanvas c)
    {
        var rng = new Rng(203);
        const float floorY = 1380;
        Props.Sky(c, 0, floorY, [Pal.Hex("#FFE3EE"), Pal.Hex("#FFC6DC")]);
        for (var x = 0f; x < Props.W; x += 90)
        {
            Gfx.Fill(c, new SKRect(x, 0, x + 45, floorY), Pal.A(SKColors.White, 0.35f));
            for (var y = 60f; y < floorY; y += 140)
            {
                // The heart sits in the middle of the gap between stripes, which runs from x + 45
                // to x + 90. Odd columns drop by 70, half the row step of 140, to stagger the
                // pattern.
                using var fleur = Gfx.Heart(x + 67, y + ((x / 90 % 2) * 70), 16);
                Gfx.Fill(c, fleur, Pal.A(Pal.Pink, 0.22f));
            }
        }
        Gfx.Fill(c, new SKRect(0, floorY - 70, Props.W, floorY), Gfx.VGrad(floorY - 70, floorY, Pal.Hex("#F7F0F4"), Pal.Hex("#E3C8D6")));
        Gfx.Fill(c, new SKRect(0, floorY - 78, Props.W, floorY - 66), Pal.Hex("#D89AB8"));
        // Wooden floor with a round rug.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#C98A5E"), Pal.Hex("#8A5434")));
        for (var i = 0; i < 10; i++)
        {
            // The gaps between boards grow by 12 each time (26, 38, 50 and so on), which makes the
            // floor seem to come towards the viewer.
            var y = floorY + (i * i * 6) + (i * 20);
            Gfx.Line(c, 0, y, Props.W, y, Pal.A(Pal.Hex("#5A2E1A"), 0.35f), 3);
        }
        Gfx.Oval(c, 540, 1700, 460, 150, Pal.A(SKColors.Black, 0.15f));
        Gfx.Oval(c, 540, 1690, 450, 140, Gfx.Radial(540, 1690, 450, Pal.Hex("#FFB0D4"), Pal.Hex("#FF7AB8"), Pal.Hex("#E0508A")));
        using var rugRing = Gfx.OvalPath(540, 1690, 390, 115);
        Gfx.Stroke(c, rugRing, Pal.A(SKColors.White, 0.7f), 8);
        // Vanity mirror framed by bulbs.
        var mirror = new SKRect(300, 260, 780, 900);
        using var frame = Gfx.RoundRect(mirror, 60);
        Gfx.Shadow(c, frame, 0, 18, 16, Pal.A(Pal.PlumDeep, 0.3f));
        Gfx.Fill(c, frame, Gfx.VGrad(mirror.Top, mirror.Bottom, Pal.Hex("#FFF4C0"), Pal.Hex("#E8A21B")));
        var glass = new SKRect(mirror.Left + 40, mirror.Top + 40, mirror.Right - 40, mirror.Bottom - 40);
        using var glassP = Gfx.RoundRect(glass, 34);
        Gfx.Fill(c, glassP, Gfx.LinGrad(glass.Left, glass.Top, glass.Right, glass.Bottom, Pal.Hex("#DFF3FF"), Pal.Hex("#B8D8F0"), Pal.Hex("#E8F2FF")));
        c.Save();
        c.ClipPath(glassP, antialias: true);
        using var streak = Gfx.Poly(glass.Left + 40, glass.Bottom, glass.Left + 130, glass.Bottom, glass.Right - 40, glass.Top, glass.Right - 130, glass.Top);
        Gfx.Fill(c, streak, Pal.A(SKColors.White, 0.45f));
        c.Restore();
        // An inset of 20 is half the 40 wide frame, so the bulbs run along its middle.
        using var bulbPath = Gfx.RoundRect(new SKRect(mirror.Left + 20, mirror.Top + 20, mirror.Right - 20, mirror.Bottom - 20), 44);
        Props.Bulbs(c, Props.Along(bulbPath, 22), 13, Pal.Hex("#FFF0B0"));
        // Dressing table.
        using var table = Gfx.RoundRect(220, 900, 640, 60, 18);
        Gfx.Shadow(c, table, 0, 10, 8, Pal.A(Pal.PlumDeep, 0.3f));
        Gfx.Fill(c, table, Gfx.VGrad(900, 960, Pal.Hex("#FFFFFF"), Pal.Hex("#F0D0E0")));
        Gfx.Fill(c, new SKRect(250, 960, 290, 1320), Pal.Hex("#F0D0E0"));
        Gfx.Fill(c, new SKRect(790, 960, 830, 1320), Pal.Hex("#F0D0E0"));
        // 900 is the table's top edge, and the perfumes, lipstick and vase all stand on it. If the
        // table moves, their numbers must move too.
        Perfume(c, 330, 900, Pal.Hex("#FF8AC4"));
        Perfume(c, 400, 900, Pal.Hex("#A88AFF"));
        using var lip = Gfx.RoundRect(700, 840, 26, 60, 6);
        Gfx.Fill(c, lip, Pal.Hex("#E0244E"));
        Gfx.Fill(c, new SKRect(696, 870, 730, 900), Pal.Gold);
        using var vaseP = Gfx.RoundRect(590, 820, 70, 80, 28);
        Gfx.Fill(c, vaseP, Gfx.VGrad(820, 900, Pal.Hex("#9FE2FF"), Pal.Hex("#3BA8F5")));
        // Painted after the vase so the flowers cover its mouth; x = 625 is the vase's centre, 590
        // + 35.
        Props.Bouquet(c, rng, 625, 790, 70, [Pal.Hex("#FF6FA8"), Pal.Hex("#FFB0D0"), Pal.Hex("#FFE07A")], Pal.Hex("#3CB05A"), 6);
        // Clothes rail at the left with gowns.
        Gfx.Line(c, 30, 560, 260, 560, Pal.Hex("#B8A0B8"), 14);
        Gfx.Line(c, 50, 560, 50, 1360, Pal.Hex("#B8A0B8"), 12);
        var gowns = new[] { Pal.Hex("#FF4F9A"), Pal.Hex("#9058FF"), Pal.Hex("#FFCB3D"), Pal.Hex("#34D6B0") };
        for (var i = 0; i < 4; i++)
        {
            HangingGown(c, 80 + (i * 56), 560, gowns[i]);
        }
        Gfx.Line(c, 820, 560, 1050, 560, Pal.Hex("#B8A0B8"), 14);
        Gfx.Line(c, 1030, 560, 1030, 1360, Pal.Hex("#B8A0B8"), 12);
        for (var i = 0; i < 4; i++)
        {
            // Starting two colours further on gives yellow, green, pink, violet, so the right rail
            // does not copy the left. The 4 must match the length of gowns.
            HangingGown(c, 850 + (i * 56), 560, gowns[(i + 2) % 4]);
        }
        Props.Sparkles(c, rng, 10, new SKRect(300, 240, 780, 900), SKColors.White, 8, 18);
        Props.Vignette(c, Pal.Plum, 0.25f);
    }

    /// <summary>
    /// Everything is measured up from bottom, the surface the bottle stands on; the stopper's top
    /// ends 104 above it, at 796 for a bottom of 900.
    /// </summary>
    private static void Perfume(SKCanvas c, float x, float bottom, SKColor color)
    {
        using var bottle = Gfx.RoundRect(x - 26, bottom - 64, 52, 64, 14);
        Gfx.Fill(c, bottle, Gfx.VGrad(bottom - 64, bottom, Pal.Light(color, 0.4f), color));
        Gfx.Fill(c, new SKRect(x - 9, bottom - 84, x + 9, bottom - 64), Pal.Gold);
        Gfx.Circle(c, x, bottom - 92, 12, Pal.Light(color, 0.2f));
        Gfx.Fill(c, new SKRect(x - 16, bottom - 52, x - 8, bottom - 16), Pal.A(SKColors.White, 0.5f));
    }

    private static void HangingGown(SKCanvas c, float x, float railY, SKColor color)
    {
        using var hook = new SKPath();
        // Starts at the left and turns 260 degrees over the top, ending near the bottom just above
        // the hanger's peak. The open lower left makes it a hook around the rail.
        hook.AddArc(new SKRect(x - 10, railY - 14, x + 10, railY + 6), 180, 260);
        Gfx.Stroke(c, hook, Pal.Hex("#8A7A8A"), 4);
        using var hanger = Gfx.Lines(x - 40, railY + 40, x, railY + 8, x + 40, railY + 40);
        Gfx.Stroke(c, hanger, Pal.Hex("#8A7A8A"), 5);
        using var gown = new SKPath();
        gown.MoveTo(x - 30, railY + 36);
        gown.LineTo(x + 30, railY + 36);
        gown.LineTo(x + 22, railY + 140);
        gown.QuadTo(x + 60, railY + 380, x + 80, railY + 640);
        gown.QuadTo(x, railY + 670, x - 80, railY + 640);
        gown.QuadTo(x - 60, railY + 380, x - 22, railY + 140);
        gown.Close();
        Gfx.Shadow(c, gown, 6, 6, 8, Pal.A(Pal.PlumDeep, 0.25f));
        Gfx.Fill(c, gown, Gfx.HGrad(x - 80, x + 80, Pal.Dark(color, 0.2f), Pal.Light(color, 0.25f), Pal.Dark(color, 0.15f)));
        // The belt straddles the waist at railY + 140 and is 2 wider on each side, so it hides the
        // corner where bodice meets skirt.
        Gfx.Fill(c, new SKRect(x - 24, railY + 128, x + 24, railY + 146), Pal.Gold);
    }
}
