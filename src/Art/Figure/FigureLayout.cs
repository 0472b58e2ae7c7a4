namespace StyleShowdown.Art.Figure;

/// <summary>
/// Where the paper-doll figure's layers sit, in figure-local units (origin = the figure object's
/// origin, y up, same units as the 1080 x 1920 UI canvas). The contests show the figure object at
/// local position (100, -50, 300) for the whole figure and (200, -700, -1000) for the face close-up.
/// </summary>
public static class FigureLayout
{
    /// <summary>Focal distance of the UI camera: depth z appears scaled by F / (F + z).</summary>
    public const float FocalDistance = 1663f;

    /// <summary>x of the figure's vertical axis.</summary>
    public const float BodyAxisX = -200f;

    /// <summary>Centre of the face, x.</summary>
    public const float FaceCentreX = -200f;

    /// <summary>Centre of the face, y.</summary>
    public const float FaceCentreY = 700f;

    /// <summary>Width of the face at the cheeks.</summary>
    public const float FaceWidth = 180f;

    /// <summary>Top of ordinary hair.</summary>
    public const float HairTopY = 830f;

    /// <summary>Where the soles touch the ground.</summary>
    public const float SoleY = -880f;

    /// <summary>Everything drawn lies within x in [BoundsLeft, BoundsRight].</summary>
    public const float BoundsLeft = -650f;

    /// <summary>Everything drawn lies within x in [BoundsLeft, BoundsRight].</summary>
    public const float BoundsRight = 250f;

    /// <summary>Lowest y any slot reaches.</summary>
    public const float BoundsBottom = -905f;

    /// <summary>Highest y any slot reaches (tall hats and crowns).</summary>
    public const float BoundsTop = 920f;

    /// <summary>The on-screen scale of something at depth z.</summary>
    public static float DepthScale(float z) => FocalDistance / (FocalDistance + z);

    private static readonly FigureSlot[] SlotTable =
    [
        new("Body", -422, -895, 444, 1730),
        new("Dress", -485, -895, 570, 1745),
        new("ShortDress", -420, -420, 440, 1012),
        new("Top", -440, 100, 480, 492),
        new("Bottom", -430, -895, 460, 1235),
        new("CoverDress", -440, -830, 480, 1395),
        new("Shoes", -290, -905, 180, 270),
        new("Muflar", -320, 300, 240, 300),
        new("Necklace", -295, 360, 190, 230),
        new("Braclets", -425, 105, 70, 95),
        new("Purse", -62, -115, 134, 230),
        new("Baskets", -82, -185, 184, 305),
        new("Eyes", -288, 680, 176, 66),
        new("Lips", -234, 606, 68, 44),
        new("NosePin", -205, 612, 50, 68),
        new("Hair", -404, 300, 408, 602),
        new("Earrings", -332, 545, 264, 145),
        new("Glasses", -298, 672, 196, 90),
        new("MathaPati", -300, 730, 200, 130),
        new("Crown", -306, 770, 212, 150),
        new("Caps", -400, 735, 400, 185),
    ];

    /// <summary>Every slot: the base body first, then each wardrobe category.</summary>
    public static IReadOnlyList<FigureSlot> Slots { get; } = Array.AsReadOnly(SlotTable);

    /// <summary>Back-to-front draw order of the layers (slot names).</summary>
    public static IReadOnlyList<string> LayerOrder { get; } = Array.AsReadOnly(
    [
        "Body", "Bottom", "Top", "Dress", "ShortDress", "CoverDress", "Shoes", "Muflar", "Necklace",
        "Braclets", "Purse", "Baskets", "Eyes", "Lips", "NosePin", "Hair", "Earrings", "Glasses",
        "MathaPati", "Crown", "Caps",
    ]);

    /// <summary>The slot of a layer name ("Body" or a wardrobe category).</summary>
    /// <exception cref="ArgumentException">The name is not a slot.</exception>
    public static FigureSlot Slot(string name)
    {
        foreach (var s in SlotTable)
        {
            if (s.Name == name)
                return s;
        }
        throw new ArgumentException("No figure slot is named '" + name + "'.", nameof(name));
    }

    /// <summary>True and the slot when <paramref name="name"/> is a slot.</summary>
    public static bool TryGetSlot(string name, out FigureSlot slot)
    {
        foreach (var s in SlotTable)
        {
            if (s.Name == name)
            {
                slot = s;
                return true;
            }
        }
        slot = default;
        return false;
    }

    /// <summary>
    /// A density that looks sharp where the slot is seen most (face items at the close-up, body
    /// items at the whole figure) while keeping a contest's pictures small.
    /// </summary>
    public static float RecommendedPixelsPerUnit(string name) => name switch
    {
        "Eyes" or "Lips" or "NosePin" or "Earrings" or "Glasses" or "MathaPati" or "Crown" => 1.2f,
        "Braclets" => 1.6f,
        "Necklace" => 1.0f,
        "Muflar" or "Caps" or "Hair" => 0.8f,
        "Purse" or "Baskets" or "Shoes" => 0.9f,
        _ => 0.6f,
    };
}
