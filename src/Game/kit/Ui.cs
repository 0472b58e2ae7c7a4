namespace StyleShowdown.Game.Kit;

/// <summary>
/// Builds the common UI pieces of every screen so scene builders read like layouts.
/// Positions are canvas units from the parent's centre (y up); sizes are width and height.
/// </summary>
public static class Ui
{
    /// <summary>A full-canvas root object; higher sorting orders draw on top.</summary>
    public static GameObject Root(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.transform.sizeDelta = new Vector2(Projection.CanvasWidth, Projection.CanvasHeight);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty child with a rectangle.</summary>
    public static GameObject Node(Transform parent, string name, float x = 0, float y = 0, float w = 1080, float h = 1920)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        go.transform.sizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>A picture (or a solid rectangle without one).</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, float x, float y, float w, float h, Color? color = null, bool catchesPointer = false)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        img.raycastTarget = catchesPointer;
        if (sprite is not null && sprite.border != Vector4.Zero) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A text label.</summary>
    public static Text Label(Transform parent, string text, float x, float y, float w, float h, float size = 44,
        FontFace face = FontFace.Display, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, Color? outline = null)
    {
        var t = Node(parent, "Label", x, y, w, h).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.font = face.Id();
        t.color = color ?? Palette.Ink;
        t.alignment = align;
        t.outlineColor = outline ?? Color.clear;
        return t;
    }

    /// <summary>A button with an optional label; the click handler is bound here.</summary>
    public static Button Button(Transform parent, string name, string label, float x, float y, float w, float h,
        Action? onClick, Sprite? sprite = null, Color? color = null, float fontSize = 50, Color? labelColor = null)
    {
        var img = Image(parent, name, sprite ?? Skin.Sprite(Skin.ButtonPrimary), x, y, w, h, color, catchesPointer: true);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        if (onClick is not null) b.onClick.AddListener(onClick);
        if (!string.IsNullOrEmpty(label))
        {
            Label(img.transform, label, 0, 4, w - 24, h - 12, fontSize, FontFace.Display, labelColor ?? Palette.Light, outline: new Color(0, 0, 0, 0.25f));
        }
        return b;
    }

    /// <summary>A round icon button; icon is a name of <see cref="Skin.IconButtonName"/> (Back, Home, Settings, Close, Next...).</summary>
    public static Button IconButton(Transform parent, string name, string icon, float x, float y, float size, Action? onClick)
    {
        var sprite = Skin.Sprite(Skin.IconButtonName(icon));
        var b = Button(parent, name, sprite is null ? icon : "", x, y, size, size, onClick, sprite, sprite is null ? Palette.Secondary : null, size * 0.2f);
        b.GetComponent<Image>()!.type = ImageType.Simple;
        if (icon is "Back" or "Close" or "Home") b.gameObject.AddComponent<BackKey>();
        return b;
    }

    /// <summary>A panel: rounded background that catches the pointer.</summary>
    public static Image Panel(Transform parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        return Image(parent, name, Skin.Sprite(Skin.Panel), x, y, w, h, color, catchesPointer: true);
    }

    /// <summary>A modal layer: a full-screen dimmer that takes all input, with a panel on it; starts hidden.</summary>
    public static GameObject Modal(Transform parent, string name, float w, float h, out Image panel)
    {
        var dim = Image(parent, name, null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        panel = Panel(dim.transform, "Panel", 0, 0, w, h);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>A loading bar: frame plus a horizontally filled bar; returns the fill image (fill starts at 0).</summary>
    public static Image FillBar(Transform parent, string name, float x, float y, float w, float h)
    {
        var frame = Image(parent, name, Skin.Sprite(Skin.BarFrame), x, y, w, h, Skin.Sprite(Skin.BarFrame) is null ? Palette.Panel : null);
        var fillSprite = Skin.Sprite(Skin.BarFill);
        // the drawn fill overlays its frame exactly; a plain bar sits inside a margin
        var fill = fillSprite is null
            ? Image(frame.transform, "Fill", null, 0, 0, w - 16, h - 16, Palette.Primary)
            : Image(frame.transform, "Fill", fillSprite, 0, 0, w, h);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        return fill;
    }

    /// <summary>A clipped scroll view; returns the scroll rect, <paramref name="content"/> is where items go.</summary>
    public static ScrollRect Scroller(Transform parent, string name, float x, float y, float w, float h, bool horizontal, out Transform content)
    {
        var view = Image(parent, name, null, x, y, w, h, new Color(1, 1, 1, 0.001f), catchesPointer: true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        var c = Node(view.transform, "Content", 0, 0, w, h);
        scroll.content = c.transform;
        content = c.transform;
        return scroll;
    }

    /// <summary>Lays out a scroller's items in a row or column and sizes the content to fit (start-aligned).</summary>
    public static void LayoutItems(ScrollRect scroll, float itemSize, float spacing)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        var content = scroll.content!;
        var view = scroll.transform.sizeDelta;
        var n = content.childCount;
        var length = Math.Max(n * itemSize + Math.Max(0, n - 1) * spacing + spacing * 2, scroll.horizontal ? view.X : view.Y);
        if (scroll.horizontal)
        {
            content.sizeDelta = new Vector2(length, view.Y);
            content.localPosition = new Vector3((length - view.X) / 2, 0, 0);
            for (var i = 0; i < n; i++)
            {
                content.GetChild(i).localPosition = new Vector3(-length / 2 + spacing + itemSize / 2 + i * (itemSize + spacing), 0, 0);
            }
        }
        else
        {
            content.sizeDelta = new Vector2(view.X, length);
            content.localPosition = new Vector3(0, -(length - view.Y) / 2, 0);
            for (var i = 0; i < n; i++)
            {
                content.GetChild(i).localPosition = new Vector3(0, length / 2 - spacing - itemSize / 2 - i * (itemSize + spacing), 0);
            }
        }
    }

    /// <summary>An audio source with a clip, not playing on its own; it follows the player's sound or music switch.</summary>
    public static AudioSource Sound(Transform parent, string name, string clipName, bool loop = false)
    {
        var src = Node(parent, name, 0, 0, 1, 1).AddComponent<AudioSource>();
        src.clip = Skin.Clip(clipName);
        src.loop = loop;
        if (clipName.StartsWith("music_", StringComparison.Ordinal)) State.SoundSettings.ApplyMusic(src);
        else State.SoundSettings.Apply(src);
        return src;
    }
}
