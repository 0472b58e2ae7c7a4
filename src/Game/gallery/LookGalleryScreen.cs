using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Gallery;

/// <summary>
/// The lookbook gallery: every captured look, newest first, as a scrolling grid of thumbnails. Only the cells on
/// screen hold textures; thumbnails come from a worker thread, so thousands of pictures scroll as smoothly as ten.
/// A picture opens large, can be deleted after a confirm, and the screen says where the folder is.
/// </summary>
public sealed class LookGalleryScreen : MonoBehaviour
{
    /// <summary>The scrolling grid.</summary>
    public ScrollRect? grid;
    /// <summary>The reusable cells, a few rows more than fit on screen.</summary>
    public GalleryCell[] cells = [];
    /// <summary>Cells per row.</summary>
    public int columns = 4;
    /// <summary>Cell width in canvas units.</summary>
    public float cellWidth = 220;
    /// <summary>Cell height in canvas units.</summary>
    public float cellHeight = 391;
    /// <summary>Gap between cells and around the grid.</summary>
    public float spacing = 20;
    /// <summary>Thumbnails turned into textures per frame at most (keeps a fast scroll from stuttering).</summary>
    public int uploadsPerFrame = 8;

    /// <summary>"12 looks".</summary>
    public Text? countLabel;
    /// <summary>Where the pictures are.</summary>
    public Text? folderLabel;
    /// <summary>Shown when there is no picture.</summary>
    public GameObject? emptyNote;
    /// <summary>Shown while thumbnails are being made.</summary>
    public GameObject? progressPanel;
    /// <summary>Thumbnails made so far, 0..1.</summary>
    public Image? progressBar;
    /// <summary>"Making thumbnails 12 / 300".</summary>
    public Text? progressLabel;

    /// <summary>The large view of one picture.</summary>
    public GameObject? viewer;
    /// <summary>The picture in the large view.</summary>
    public Image? viewerImage;
    /// <summary>When the picture was taken.</summary>
    public Text? viewerTitle;
    /// <summary>The delete confirm.</summary>
    public GameObject? deleteDialogue;
    /// <summary>Clicks.</summary>
    public AudioSource? clickSfx;
    /// <summary>Where back leads.</summary>
    public string backScene = nameof(Data.Scenes.MyMainMenu);
    /// <summary>The pictures folder; null means the look capture's folder.</summary>
    public string? folder;

    private List<GalleryPicture> _pictures = new();
    private ThumbnailCache? _cache;
    private ThumbnailLoader? _loader;
    private readonly HashSet<GalleryPicture> _pending = new();
    private int _open = -1;
    private Texture2D? _openTexture;

    /// <summary>The pictures listed, newest first.</summary>
    public IReadOnlyList<GalleryPicture> Pictures => _pictures;

    /// <summary>The picture open in the large view, or null.</summary>
    public GalleryPicture? OpenPicture => _open >= 0 && _open < _pictures.Count && viewer is { } v && v.activeSelf ? _pictures[_open] : null;

    /// <summary>The background loader (tests wait on it).</summary>
    public ThumbnailLoader? Loader => _loader;

    /// <summary>Cells that hold a texture now.</summary>
    public int TexturesHeld => cells.Count(c => c.texture is not null);

    private float Pitch => cellHeight + spacing;

    private int Rows => (_pictures.Count + columns - 1) / columns;

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        SoundSettings.Apply(clickSfx);
        var where = folder ?? Contest.LookPictures.Folder;
        _pictures = LookGallery.List(where).ToList();
        _cache = new ThumbnailCache(LookGallery.ThumbnailFolder);
        _loader = new ThumbnailLoader(_cache, _pictures);
        SetText(folderLabel, "Your looks are saved in " + where);
        Relayout(keepOffset: false);
        Refresh();
    }

    private void OnDestroy()
    {
        _loader?.Dispose();
        foreach (var c in cells) Release(c);
        ReleaseOpen();
    }

    private void Update()
    {
        TakeResults();
        Refresh();
        if (OpenPicture is not null && (deleteDialogue is not { } d || !d || !d.activeSelf))
        {
            if (Input.GetKeyDown(KeyCode.LeftArrow)) Newer();
            else if (Input.GetKeyDown(KeyCode.RightArrow)) Older();
        }
    }

    /// <summary>Back to the menu.</summary>
    public void Back()
    {
        Click();
        SceneManager.LoadScene(backScene);
    }

    /// <summary>Opens the picture of a cell large.</summary>
    public void OpenCell(int cell)
    {
        if ((uint)cell >= (uint)cells.Length || cells[cell].shown is not { } p) return;
        Click();
        Open(_pictures.IndexOf(p));
    }

    /// <summary>The next older picture in the large view.</summary>
    public void Older() => Step(1);

    /// <summary>The next newer picture in the large view.</summary>
    public void Newer() => Step(-1);

    /// <summary>Closes the large view.</summary>
    public void CloseViewer()
    {
        Click();
        SetActive(deleteDialogue, false);
        SetActive(viewer, false);
        ReleaseOpen();
        _open = -1;
    }

    /// <summary>Asks before deleting the open picture.</summary>
    public void AskDelete()
    {
        if (OpenPicture is null) return;
        Click();
        SetActive(deleteDialogue, true);
    }

    /// <summary>Keeps the picture.</summary>
    public void CancelDelete()
    {
        Click();
        SetActive(deleteDialogue, false);
    }

    /// <summary>Deletes the open picture and shows the next one (or the grid when none is left).</summary>
    public void ConfirmDelete()
    {
        SetActive(deleteDialogue, false);
        if (OpenPicture is not { } p) return;
        Click();
        if (LookGallery.Delete(p, _cache) is not null) return;
        var at = _open;
        Remove(p);
        if (_pictures.Count == 0) CloseViewer();
        else Open(Math.Min(at, _pictures.Count - 1));
    }

    private void Step(int by)
    {
        if (OpenPicture is null || _pictures.Count == 0) return;
        Click();
        Open((_open + by + _pictures.Count) % _pictures.Count);
    }

    private void Open(int index)
    {
        while (index >= 0 && index < _pictures.Count)
        {
            var p = _pictures[index];
            if (ThumbnailCache.TryDecodeFile(p.Path, ThumbnailCache.MaxSourceBytes, out var full, out var problem))
            {
                ReleaseOpen();
                _openTexture = new Texture2D(full!.Width, full.Height, full.Rgba) { name = "look " + p.Name };
                if (viewerImage is { } img && img)
                {
                    img.sprite = Sprite.Create(_openTexture, _openTexture.name);
                    img.preserveAspect = true;
                }
                SetText(viewerTitle, Caption(p));
                _open = index;
                SetActive(viewer, true);
                return;
            }
            Debug.LogWarning($"Skipped unreadable look picture {p.Path}: {problem}");
            Remove(p);
        }
        CloseViewer();
    }

    /// <summary>"25 Dec 2026, 14:03": the picture's time in the player's clock.</summary>
    public static string Caption(GalleryPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return picture.WrittenUtc.ToLocalTime().ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);
    }

    private void TakeResults()
    {
        if (_loader is null) return;
        for (var n = 0; n < uploadsPerFrame && _loader.TryTake(out var p, out var thumb); n++)
        {
            if (thumb is null)
            {
                _pending.Remove(p);
                Remove(p);
                continue;
            }
            _pending.Remove(p);
            var cell = Array.Find(cells, c => c.shown == p);
            if (cell is null || cell.texture is not null) continue; // scrolled away meanwhile
            Show(cell, new Texture2D(thumb.Width, thumb.Height, thumb.Rgba) { name = "thumb " + p.Name });
        }
    }

    private void Remove(GalleryPicture p)
    {
        var at = _pictures.IndexOf(p);
        if (at < 0) return;
        _pictures.RemoveAt(at);
        _pending.Remove(p);
        _loader?.Forget(p);
        if (_open > at) _open--;
        foreach (var c in cells)
        {
            if (c.shown == p) Release(c);
        }
        Relayout(keepOffset: true);
    }

    // The grid's content is as tall as every row; only the cells in view are placed and filled.
    private void Relayout(bool keepOffset)
    {
        if (grid?.content is not { } content) return;
        var view = grid.transform.sizeDelta;
        var before = keepOffset ? Offset() : 0;
        var height = Math.Max(view.Y, Rows * Pitch + spacing);
        content.sizeDelta = new Vector2(view.X, height);
        content.localPosition = new Vector3(0, -(height - view.Y) / 2 + Math.Clamp(before, 0, height - view.Y), 0);
        SetText(countLabel, _pictures.Count == 1 ? "1 look" : _pictures.Count.ToString(CultureInfo.InvariantCulture) + " looks");
        SetActive(emptyNote, _pictures.Count == 0);
    }

    private float Offset()
    {
        if (grid?.content is not { } content) return 0;
        var view = grid.transform.sizeDelta.Y;
        return content.localPosition.Y + (content.sizeDelta.Y - view) / 2;
    }

    private void Refresh()
    {
        if (grid?.content is not { } content || _loader is null) return;
        var height = content.sizeDelta.Y;
        var firstRow = Math.Max(0, (int)((Offset() - spacing) / Pitch));
        var gridWidth = columns * cellWidth + (columns - 1) * spacing;
        var first = firstRow * columns;
        if (AssignmentChanged(first)) Reassign(first);
        for (var k = 0; k < cells.Length; k++)
        {
            var cell = cells[k];
            var row = firstRow + k / columns;
            var col = k % columns;
            var picture = cell.shown;
            if (cell.frame is { } frame && frame)
            {
                frame.gameObject.SetActive(picture is not null);
                frame.localPosition = new Vector3(-gridWidth / 2 + cellWidth / 2 + col * (cellWidth + spacing),
                    height / 2 - spacing - cellHeight / 2 - row * Pitch, 0);
            }
        }

        var total = _loader.Total;
        var done = Math.Min(_loader.Done, total);
        var making = done < total;
        SetActive(progressPanel, making);
        if (making)
        {
            if (progressBar is { } bar && bar) bar.fillAmount = total == 0 ? 1 : done / (float)total;
            SetText(progressLabel, string.Create(CultureInfo.InvariantCulture, $"Making thumbnails {done} / {total}"));
        }
    }

    private GalleryPicture? Wanted(int index) => index < _pictures.Count ? _pictures[index] : null;

    private bool AssignmentChanged(int first)
    {
        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k].shown != Wanted(first + k)) return true;
        }
        return false;
    }

    // Textures follow their picture to its new cell; only pictures new on screen are asked for, and requests for
    // pictures that left the screen are withdrawn.
    private void Reassign(int first)
    {
        var held = new Dictionary<GalleryPicture, Texture2D>();
        foreach (var c in cells)
        {
            if (c.shown is { } p && c.texture is { } t) held[p] = t;
            c.texture = null;
        }
        var onScreen = new HashSet<GalleryPicture>();
        for (var k = 0; k < cells.Length; k++)
        {
            var cell = cells[k];
            var picture = Wanted(first + k);
            cell.shown = picture;
            if (picture is null)
            {
                Show(cell, null);
                continue;
            }
            onScreen.Add(picture);
            if (held.Remove(picture, out var tex))
            {
                Show(cell, tex);
                continue;
            }
            Show(cell, null);
            if (_pending.Add(picture)) _loader!.Request(picture);
        }
        foreach (var t in held.Values) t.Release();
        foreach (var p in _pending.Where(p => !onScreen.Contains(p)).ToList())
        {
            _pending.Remove(p);
            _loader!.Withdraw(p);
        }
    }

    private static void Show(GalleryCell cell, Texture2D? texture)
    {
        cell.texture = texture;
        if (cell.picture is { } img && img)
        {
            img.sprite = texture is null ? null : Sprite.Create(texture, texture.name);
            img.preserveAspect = true;
            img.gameObject.SetActive(texture is not null);
        }
        SetActive(cell.placeholder, texture is null);
    }

    private static void Release(GalleryCell cell)
    {
        cell.shown = null;
        var t = cell.texture;
        Show(cell, null);
        t?.Release();
    }

    private void ReleaseOpen()
    {
        if (viewerImage is { } img && img) img.sprite = null;
        _openTexture?.Release();
        _openTexture = null;
    }

    private void Click()
    {
        if (clickSfx is { } s && s) s.Play();
    }

    private static void SetText(Text? label, string text)
    {
        if (label is { } l && l) l.text = text;
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go is { } g && g) g.SetActive(on);
    }
}
