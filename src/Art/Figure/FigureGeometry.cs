using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Figure;

/// <summary>
/// The figure's body in figure-local units (y up). Garments, hair and jewellery are fitted to these
/// shapes, so every layer agrees on where the shoulders, waist, wrists and ears are.
/// Offsets named dx are measured from the body axis; +dx is the viewer's right.
/// </summary>
internal static class FigureGeometry
{
    public const float Axis = FigureLayout.BodyAxisX;
    public const float FaceY = FigureLayout.FaceCentreY;

    public const float ChinY = 588, HeadTopY = 812;
    public const float EyeY = 706, EyeDx = 42, EyeHalfWidth = 24, EyeHalfHeight = 14;
    public const float BrowY = 746, NoseY = 662, MouthY = 628, MouthHalfWidth = 22;
    public const float EarDx = 90, EarY = 696, LobeY = 676;
    public const float NeckBaseY = 540, ShoulderY = 508, ArmpitY = 448, BustY = 415, UnderBustY = 385;
    public const float WaistY = 310, HipY = 190, CrotchY = 128, KneeY = -330, AnkleY = -790;
    public const float NoseStudDx = 12, NoseStudY = 657;

    public static SKPoint P(float dx, float y) => new(Axis + dx, y);

    public static List<SKPoint> Pts(params float[] xy)
    {
        var list = new List<SKPoint>(xy.Length / 2);
        for (int i = 0; i < xy.Length; i += 2)
            list.Add(P(xy[i], xy[i + 1]));
        return list;
    }

    /// <summary>Right-side points (dx, y) followed by their mirror in reverse order: a symmetric closed outline.</summary>
    public static List<SKPoint> Mirrored(params float[] rightSide)
    {
        var right = Pts(rightSide);
        var all = new List<SKPoint>(right);
        for (int i = right.Count - 1; i >= 0; i--)
        {
            var p = right[i];
            float dx = p.X - Axis;
            if (MathF.Abs(dx) < 0.01f)
                continue;
            all.Add(new SKPoint(Axis - dx, p.Y));
        }
        return all;
    }

    /// <summary>Mirror a point about the body axis.</summary>
    public static SKPoint Mirror(SKPoint p) => new(Axis - (p.X - Axis), p.Y);

    /// <summary>Mirror a path about the body axis.</summary>
    public static SKPath MirrorPath(SKPath path)
    {
        var m = new SKMatrix(-1, 0, 2 * Axis, 0, 1, 0, 0, 0, 1);
        var copy = new SKPath(path);
        copy.Transform(m);
        return copy;
    }

    // Right half of the trunk and right leg, top (neck base) to the crotch, going down the outside.
    private static readonly float[] TrunkRight =
    [
        0, 548, 30, 546, 58, 530, 96, 512, 112, 492, 100, 450, 98, 416, 89, 384, 76, 350, 63, 310, 71, 270, 89, 230,
        101, 190, 101, 140, 97, 60, 89, -80, 76, -220, 64, -330, 69, -430, 66, -530, 53, -680, 43, -788,
        47, -822, 47, -852, 38, -877, 26, -884, 15, -873, 13, -842, 17, -790, 14, -680, 12, -520, 9, -420,
        8, -330, 10, -200, 10, -50, 6, 90, 0, 128,
    ];

    public static SKPath Trunk()
    {
        var right = Pts(TrunkRight);
        // Outline: down the right side then up the left side in reverse.
        var all = new List<SKPoint>(right);
        for (int i = right.Count - 2; i >= 1; i--)
            all.Add(Mirror(right[i]));
        return Curves.Closed(all, 0.9f);
    }

    /// <summary>The neck, from under the jaw into the shoulders.</summary>
    public static SKPath Neck() => Curves.Closed(Mirrored(0, 630, 27, 628, 29, 580, 34, 545, 50, 532, 30, 528, 0, 526), 0.8f);

    public static SKPath Head() => Curves.Closed(Mirrored(0, 813, 50, 806, 82, 776, 90, 730, 88, 690, 80, 652, 62, 620, 36, 597, 0, 587), 0.9f);

    /// <summary>Ear on the given side (+1 viewer's right, -1 left).</summary>
    public static SKPath Ear(int side)
    {
        var pts = Pts(80, 720, 93, 724, 101, 708, 98, 686, 92, 672, 84, 670, 80, 690);
        var path = Curves.Closed(pts, 0.9f);
        return side > 0 ? path : MirrorPath(path).Also(path.Dispose);
    }

    // Right arm, hanging slightly away from the body so wide skirts never cover the hands:
    // clockwise from the top of the shoulder.
    private static readonly float[] ArmRight =
    [
        98, 515, 124, 508, 139, 484, 146, 444, 159, 384, 167, 320, 177, 262, 192, 196, 201, 148, 209, 118,
        214, 86, 211, 54, 203, 36, 192, 39, 187, 62, 183, 92, 176, 116, 178, 142, 164, 200, 150, 262, 139, 314,
        126, 384, 111, 436, 96, 468, 90, 500,
    ];

    public static SKPath Arm(int side)
    {
        var path = Curves.Closed(Pts(ArmRight), 0.85f);
        return side > 0 ? path : MirrorPath(path).Also(path.Dispose);
    }

    /// <summary>The whole body outline (head, neck, trunk, arms), for things that hang behind it (a copy the caller owns).</summary>
    public static SKPath Silhouette() => new(SilhouetteCache.Value);

    // Built once: the unions are the costly part, copies are cheap.
    private static readonly Lazy<SKPath> SilhouetteCache = new(BuildSilhouette);

    private static SKPath BuildSilhouette()
    {
        var result = Trunk();
        void Add(SKPath p)
        {
            using (p)
            {
                var u = result.Op(p, SKPathOp.Union);
                if (u != null)
                {
                    result.Dispose();
                    result = u;
                }
            }
        }
        Add(Head());
        Add(Neck());
        Add(Arm(1));
        Add(Arm(-1));
        Add(Ear(1));
        Add(Ear(-1));
        return result;
    }

    // Centre line of the right arm: shoulder, elbow, wrist.
    public static readonly SKPoint ShoulderJoint = P(114, 482);
    public static readonly SKPoint Elbow = P(153, 316);
    public static readonly SKPoint Wrist = P(190, 142);

    /// <summary>A point on the right arm's centre line: t 0 shoulder, 1 elbow, 2 wrist.</summary>
    public static SKPoint ArmPoint(float t, int side = 1)
    {
        SKPoint p = t <= 1 ? Lerp(ShoulderJoint, Elbow, t) : Lerp(Elbow, Wrist, Math.Min(2, t) - 1);
        return side > 0 ? p : Mirror(p);
    }

    /// <summary>Half width of the arm at centre-line parameter t (0 shoulder .. 2 wrist).</summary>
    public static float ArmHalfWidth(float t) => t <= 1 ? 22 - (7 * t) : 15 - (4 * (t - 1));

    /// <summary>
    /// Half width of the body (trunk then both legs together) at height y, for fitting garments.
    /// </summary>
    public static float BodyHalfWidth(float y) => Curves.Table(
    [
        -790, 44, -680, 54, -530, 67, -430, 69, -330, 64, -220, 76, -80, 89, 60, 97, 140, 101, 190, 101,
        230, 89, 270, 71, 310, 63, 350, 76, 384, 89, 416, 98, 450, 99, 490, 104, 512, 96, 530, 58, 546, 30,
    ], y);

    /// <summary>Outer edge (dx) of the right leg at height y, from the hip to the ankle.</summary>
    public static float LegOuter(float y) => Curves.Table(
        [-790, 43, -680, 53, -530, 66, -430, 69, -330, 64, -220, 76, -80, 89, 60, 97, 140, 101, 190, 101], y);

    /// <summary>Inner edge (dx) of the right leg at height y; 0 at the crotch.</summary>
    public static float LegInner(float y) => Curves.Table(
        [-790, 17, -680, 14, -520, 12, -420, 9, -330, 8, -200, 10, -50, 10, 90, 6, 128, 0], y);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    private static SKPath Also(this SKPath p, Action after)
    {
        after();
        return p;
    }
}
