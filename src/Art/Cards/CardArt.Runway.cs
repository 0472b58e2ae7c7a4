/*
 * Paints the runway level's obstacles, 256 units square, and its pick-ups, 160 units square. An
 * obstacle gets a ground shadow first and then its own painter, run inside Outline.Draw with a
 * shared ink colour. Pick-ups have no outline; they start with a soft glow around (80, 80) and put
 * the object on top. The painters use fixed coordinates in these squares and work from back to
 * front.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Cards;

public static partial class CardArt
{
    /// <summary>Side of the obstacle pictures.</summary>
    public const int ObstacleSize = 256;

    /// <summary>Side of the pick-up pictures.</summary>
    public const int PickupSize = 160;

    /// <summary>Number of outfit-piece pick-ups.</summary>
    public const int OutfitPieces = 4;

    private static readonly SKColor Ink = Pal.Hex("#3A1240");

    /// <summary>An obstacle of the runway level (256 x 256).</summary>
    public static ArtImage Obstacle(RunwayObstacle kind) => Canvas.Draw("Obstacle" + kind, ObstacleSize, ObstacleSize, c =>
    {
        // The shadow is painted straight onto the canvas, outside the Outline call, so it gets no
        // ink line.
        Gfx.Oval(c, 128, 232, 90, 16, Gfx.Radial(128, 232, 90, Pal.A(SKColors.Black, 0.3f), Pal.A(SKColors.Black, 0)));
        // The painters must draw on cc, the canvas passed to the callback, for the outline to take
        // in their shapes.
        Outline.Draw(c, new SKRect(0, 0, ObstacleSize, ObstacleSize), Ink, 4, cc =>
        {
            switch (kind)
            {
                case RunwayObstacle.Drone: Drone(cc); break;
                case RunwayObstacle.Scooter: Scooter(cc); break;
                // Puppy is also what any kind other than Drone and Scooter gets, so a new kind
                // needs its own case.
                default: Puppy(cc); break;
            }
        });
    });

    private static void Drone(SKCanvas c)
    {
        // The rotors stand 82 units to either side of the middle, 128. Their arms start at (128,
        // 112), where the body painted afterwards hides the joint.
        foreach (var x in new[] { 46f, 210f })
        {
            Gfx.Line(c, 128, 112, x, 74, Pal.Hex("#5A4A6A"), 12);
            Gfx.Fill(c, new SKRect(x - 6, 56, x + 6, 80), Pal.Hex("#3A2A4A"));
            // With a half width of 46 the blades run from 0 to 92 and from 164 to 256, right up to
            // the picture's edges, so a wider rotor would be cut off.
            Gfx.Oval(c, x, 54, 46, 10, Pal.A(Pal.Hex("#C8D8F0"), 0.6f));
            Gfx.Line(c, x - 40, 54, x + 40, 54, Pal.A(SKColors.White, 0.8f), 3);
        }
        using var body = Gfx.RoundRect(74, 88, 108, 60, 26);
        Gfx.Fill(c, body, Gfx.VGrad(88, 148, Pal.Hex("#B99BFF"), Pal.Hex("#6A3AD8")));
        Gfx.Gloss(c, body, 0.5f, 0.5f);
        Gfx.Line(c, 92, 150, 80, 176, Pal.Hex("#5A4A6A"), 7);
        Gfx.Line(c, 164, 150, 176, 176, Pal.Hex("#5A4A6A"), 7);
        Gfx.Line(c, 70, 176, 96, 176, Pal.Hex("#5A4A6A"), 7);
        Gfx.Line(c, 160, 176, 186, 176, Pal.Hex("#5A4A6A"), 7);
        Gfx.Circle(c, 128, 158, 20, Pal.Hex("#2A1A3A"));
        // The lens gradient and the white dot both centre 4 units up and left of the lens, which
        // places the light on that side.
        Gfx.Circle(c, 128, 158, 12, Gfx.Radial(124, 154, 14, Pal.Hex("#8AD8FF"), Pal.Hex("#1A4A9A")));
        Gfx.Circle(c, 124, 154, 4, SKColors.White);
        Gfx.GlowCircle(c, 100, 108, 6, 4, Pal.Hex("#FF4F6A"));
        Gfx.Circle(c, 100, 108, 5, Pal.Hex("#FF8A9A"));
    }

    private static void Scooter(SKCanvas c)
    {
        // Wheels come first so that the body covers their tops. They reach down to 196 + 32 = 228,
        // just above the middle of the shadow at 232.
        foreach (var x in new[] { 62f, 196f })
        {
            Gfx.Circle(c, x, 196, 32, Pal.Hex("#2A1A2E"));
            Gfx.Circle(c, x, 196, 15, Pal.Hex("#C8C0D0"));
            Gfx.Circle(c, x, 196, 6, Pal.Hex("#7A7088"));
        }
        using var body = new SKPath();
        // The outline starts at the lower front, runs back over the top to the tail, and returns
        // along the underside with a shallow arch under the footboard.
        body.MoveTo(40, 178);
        body.CubicTo(40, 130, 80, 120, 120, 140);
        body.LineTo(170, 140);
        body.CubicTo(200, 120, 232, 150, 228, 182);
        body.LineTo(170, 186);
        body.QuadTo(150, 168, 120, 178);
        body.Close();
        Gfx.Fill(c, body, Gfx.VGrad(120, 186, Pal.Hex("#FF9ACB"), Pal.Hex("#E8247A")));
        Gfx.Gloss(c, body, 0.5f, 0.5f);
        using var seat = Gfx.RoundRect(134, 118, 76, 22, 10);
        Gfx.Fill(c, seat, Pal.Hex("#5A2A4A"));
        // The steering column comes after the body, so it stands in front of it; the handlebar and
        // lamp follow and cover its upper end.
        using var column = Gfx.Poly(58, 160, 74, 160, 104, 56, 90, 52);
        Gfx.Fill(c, column, Gfx.HGrad(58, 104, Pal.Hex("#FF7AB8"), Pal.Hex("#C8246A")));
        Gfx.Line(c, 76, 52, 122, 60, Pal.Hex("#3A2A3A"), 9);
        Gfx.Circle(c, 100, 64, 10, Pal.Hex("#FFF4B0"));
        Gfx.GlowCircle(c, 100, 64, 14, 8, Pal.A(Pal.GoldLight, 0.7f));
        using var mirror = Gfx.OvalPath(74, 40, 8, 6);
        Gfx.Fill(c, mirror, Pal.Hex("#C8D8F0"));
        Gfx.Line(c, 78, 46, 82, 54, Pal.Hex("#3A2A3A"), 3);
        using var stripe = new SKPath();
        stripe.MoveTo(130, 160);
        stripe.QuadTo(170, 150, 214, 162);
        Gfx.Stroke(c, stripe, SKColors.White, 6);
    }

    private static void Puppy(SKCanvas c)
    {
        var fur = Pal.Hex("#F2C890");
        var furDark = Pal.Hex("#C8884A");
        // Body and tail come first, then ears, head and face, so each later shape hides the joint
        // of the one behind it.
        using var body = Gfx.OvalPath(128, 176, 62, 52);
        Gfx.Fill(c, body, Gfx.VGrad(124, 228, fur, furDark));
        Gfx.Oval(c, 98, 218, 20, 12, fur);
        Gfx.Oval(c, 158, 218, 20, 12, fur);
        using var tail = new SKPath();
        tail.MoveTo(182, 190);
        tail.QuadTo(226, 180, 214, 140);
        Gfx.Stroke(c, tail, furDark, 14);
        using var earL = Gfx.OvalPath(76, 96, 22, 40);
        // Each ear turns 20 degrees about its own centre, in opposite directions, so the upper
        // ends lean towards the head and the lower ends hang outwards. They are filled before the
        // head, which covers their inner sides.
        earL.Transform(SKMatrix.CreateRotationDegrees(20, 76, 96));
        using var earR = Gfx.OvalPath(180, 96, 22, 40);
        earR.Transform(SKMatrix.CreateRotationDegrees(-20, 180, 96));
        Gfx.Fill(c, earL, Pal.Hex("#8A5A34"));
        Gfx.Fill(c, earR, Pal.Hex("#8A5A34"));
        using var head = Gfx.OvalPath(128, 96, 58, 52);
        Gfx.Fill(c, head, Gfx.Radial(116, 84, 70, Pal.Light(fur, 0.3f), fur, furDark));
        Gfx.Oval(c, 128, 118, 30, 22, Pal.Hex("#FFF0DC"));
        Gfx.Oval(c, 128, 106, 11, 8, Pal.Hex("#2A1A1E"));
        Gfx.Oval(c, 125, 103, 4, 2.5f, Pal.A(SKColors.White, 0.8f));
        using var mouth = Gfx.Lines(116, 120, 128, 126, 140, 120);
        Gfx.Stroke(c, mouth, Pal.Hex("#2A1A1E"), 3.5f);
        using var tongue = Gfx.OvalPath(128, 132, 7, 9);
        Gfx.Fill(c, tongue, Pal.Hex("#FF6F8F"));
        foreach (var x in new[] { 104f, 152f })
        {
            Gfx.Circle(c, x, 86, 9, Pal.Hex("#2A1A1E"));
            // Both eyes take the same offset of -3 rather than a mirrored one, so the light seems
            // to come from one side.
            Gfx.Circle(c, x - 3, 83, 3.5f, SKColors.White);
        }
        Gfx.Oval(c, 92, 108, 9, 5, Pal.A(Pal.Pink, 0.45f));
        Gfx.Oval(c, 164, 108, 9, 5, Pal.A(Pal.Pink, 0.45f));
        using var collar = new SKPath();
        // The collar hides the line where head and body meet: the head ends at y = 148 and the
        // curve sags to (140 + 2 * 158 + 140) / 4 = 149.
        collar.MoveTo(90, 140);
        collar.QuadTo(128, 158, 166, 140);
        Gfx.Stroke(c, collar, Pal.Hex("#FF4F9A"), 9);
        Gfx.Circle(c, 128, 154, 9, Pal.Gold);
    }

    /// <summary>A coin to pick up on the runway, with a glow (160 x 160).</summary>
    public static ArtImage PickupCoin() => Canvas.Draw("PickupCoin", PickupSize, PickupSize, c =>
    {
        // The glow fades to nothing at radius 78, 2 units inside the picture's edge, so no hard
        // rim shows.
        Gfx.Circle(c, 80, 80, 78, Gfx.Radial(80, 80, 78, Pal.A(Pal.GoldLight, 0.7f), Pal.A(Pal.GoldLight, 0)));
        UiKit.PaintCoin(c, 80, 78, 50);
    });

    /// <summary>A star to pick up on the runway, with a glow (160 x 160).</summary>
    public static ArtImage PickupStar() => Canvas.Draw("PickupStar", PickupSize, PickupSize, c =>
    {
        Gfx.Circle(c, 80, 80, 78, Gfx.Radial(80, 80, 78, Pal.A(Pal.GoldLight, 0.75f), Pal.A(Pal.GoldLight, 0)));
        UiKit.PaintStar(c, 80, 84, 58, true);
    });

    /// <summary>An outfit piece to pick up: 0 dress, 1 shoe, 2 purse, 3 lipstick-red lips, in a bubble (160 x 160).</summary>
    public static ArtImage PickupOutfit(int piece)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(piece);
        // Pieces 0 to 3 pass and others throw, so the last arm of the switch below stands for
        // piece 3.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(piece, OutfitPieces);
        var name = piece switch { 0 => "Dress", 1 => "Shoes", 2 => "Purse", _ => "Lips" };
        return Canvas.Draw("PickupOutfit" + piece, PickupSize, PickupSize, c =>
        {
            Gfx.Circle(c, 80, 80, 78, Gfx.Radial(80, 80, 78, Pal.A(Pal.Pink, 0.55f), Pal.A(Pal.Pink, 0)));
            using var bubble = Gfx.CirclePath(80, 80, 60);
            Gfx.Fill(c, bubble, Gfx.Radial(66, 62, 80, Pal.A(SKColors.White, 0.95f), Pal.A(Pal.Blush, 0.9f), Pal.A(Pal.PinkLight, 0.9f)));
            Gfx.Stroke(c, bubble, Pal.A(SKColors.White, 0.9f), 5);
            c.Save();
            c.Translate(42, 42);
            // Glyph point (50, 50) lands at 42 + 50 * 0.76 = 80, the centre of the bubble, on both
            // axes.
            c.Scale(0.76f);
            CategoryGlyphs.Paint(c, name);
            c.Restore();
            // This gleam comes after the glyph, so the piece looks as if it were inside the
            // bubble.
            Gfx.Oval(c, 58, 48, 14, 8, Pal.A(SKColors.White, 0.8f));
            using var tw = Gfx.Sparkle(130, 34, 14);
            Gfx.Fill(c, tw, SKColors.White);
        });
    }
}
