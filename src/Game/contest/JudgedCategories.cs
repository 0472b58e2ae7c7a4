namespace StyleShowdown.Game.Contest;

/// <summary>The categories of the three judged stages: outfit (accent, dress, shoes), makeup (hair, eyes, lips), jewellery (neck, earrings).</summary>
public readonly record struct JudgedCategories<TSel>(TSel Accent, TSel Dress, TSel Shoes, TSel Hair, TSel Eyes, TSel Lips, TSel Neck, TSel Earrings)
    where TSel : struct, Enum;

/// <summary>A mode's category table with the few rules that differ per mode.</summary>
public sealed class ContestTable<TMode, TSel, TUi>
    where TSel : struct, Enum
{
    private readonly ContestCategory<TMode, TSel, TUi>[] _rows;

    /// <summary>Creates the table.</summary>
    /// <param name="contest">The contest's scene name.</param>
    /// <param name="avatarImages">2 or 3: how many avatar images of each side the avatar choice and the search update.</param>
    /// <param name="judged">The judged categories.</param>
    /// <param name="walk">The catalogue build's steps in order; null is an empty step.</param>
    /// <param name="rows">One row per category, in the order of the category values.</param>
    public ContestTable(string contest, int avatarImages, JudgedCategories<TSel> judged, TSel?[] walk, ContestCategory<TMode, TSel, TUi>[] rows)
    {
        ArgumentNullException.ThrowIfNull(walk);
        ArgumentNullException.ThrowIfNull(rows);
        if (avatarImages is not (2 or 3)) throw new ArgumentOutOfRangeException(nameof(avatarImages), "a contest updates two or three avatar images");
        Contest = contest;
        AvatarImages = avatarImages;
        Judged = judged;
        Walk = Array.AsReadOnly(walk);
        _rows = rows;
    }

    /// <summary>The contest's scene name.</summary>
    public string Contest { get; }

    /// <summary>How many avatar images of each side are updated (the third only when 3).</summary>
    public int AvatarImages { get; }

    /// <summary>The judged categories.</summary>
    public JudgedCategories<TSel> Judged { get; }

    /// <summary>The catalogue build's steps; null is an empty step.</summary>
    public IReadOnlyList<TSel?> Walk { get; }

    /// <summary>Every row.</summary>
    public IReadOnlyList<ContestCategory<TMode, TSel, TUi>> Rows => _rows;

    /// <summary>The row of a category, or null (None and values outside the table).</summary>
    public ContestCategory<TMode, TSel, TUi>? Find(TSel item)
    {
        foreach (var r in _rows)
        {
            if (EqualityComparer<TSel>.Default.Equals(r.Item, item)) return r;
        }
        return null;
    }

    /// <summary>The row whose button passes the index, or null.</summary>
    public ContestCategory<TMode, TSel, TUi>? FindByButton(int button)
    {
        foreach (var r in _rows)
        {
            if (r.Button == button) return r;
        }
        return null;
    }

    /// <summary>The row of a category by name, or null.</summary>
    public ContestCategory<TMode, TSel, TUi>? FindByName(string name)
    {
        foreach (var r in _rows)
        {
            if (r.Name == name) return r;
        }
        return null;
    }
}
