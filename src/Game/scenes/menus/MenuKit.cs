using System.Globalization;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Pieces the menu screens share: backgrounds, coin counter, round buttons, dialogues, switches, sounds.</summary>
public static class MenuKit
{
    private static readonly Dictionary<string, Sprite> Gradients = new(StringComparer.Ordinal);

    /// <summary>A full-screen background: the named picture, or a soft vertical gradient without one.</summary>
    public static Image Background(Transform root, string skinName, string topHex, string bottomHex)
    {
        var sprite = Skin.Sprite(skinName) ?? Gradient(topHex, bottomHex);
        return Ui.Image(root, "Background", sprite, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight);
    }

    /// <summary>A vertical two-colour gradient, made once per colour pair.</summary>
    public static Sprite Gradient(string topHex, string bottomHex)
    {
        var key = topHex + bottomHex;
        lock (Gradients)
        {
            if (Gradients.TryGetValue(key, out var s)) return s;
            var top = Color.FromHex(topHex);
            var bottom = Color.FromHex(bottomHex);
            const int h = 128;
            var px = new byte[2 * h * 4];
            for (var y = 0; y < h; y++)
            {
                var c = Color.Lerp(top, bottom, y / (h - 1f));
                for (var x = 0; x < 2; x++)
                {
                    var i = (y * 2 + x) * 4;
                    px[i] = (byte)(c.r * 255);
                    px[i + 1] = (byte)(c.g * 255);
                    px[i + 2] = (byte)(c.b * 255);
                    px[i + 3] = 255;
                }
            }
            s = Sprite.Create(new Texture2D(2, h, px) { name = "gradient" + key }, "gradient" + key);
            Gradients[key] = s;
            return s;
        }
    }

    private static Sprite? _dot;

    /// <summary>A soft round dot (notification badges), white so it can be tinted.</summary>
    public static Sprite Dot()
    {
        if (_dot is not null) return _dot;
        const int n = 64;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - n / 2f) * (x + 0.5f - n / 2f) + (y + 0.5f - n / 2f) * (y + 0.5f - n / 2f));
                var a = Math.Clamp(n / 2f - 1 - d, 0f, 1f);
                var i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255);
            }
        }
        _dot = Sprite.Create(new Texture2D(n, n, px) { name = "dot" }, "dot");
        return _dot;
    }

    /// <summary>The coin counter pill; returns its number label.</summary>
    public static Text CoinCounter(Transform parent, float x, float y)
    {
        var pill = Ui.Image(parent, "CoinCounter", Skin.Sprite(MenuSkinNames.CoinPill), x, y, 300, 100,
            Skin.Sprite(MenuSkinNames.CoinPill) is null ? new Color(0.29f, 0.13f, 0.31f, 0.55f) : null);
        var coin = Ui.Image(pill.transform, "Coin", Skin.Sprite(MenuSkinNames.Coin), -105, 0, 80, 80,
            Skin.Sprite(MenuSkinNames.Coin) is null ? Palette.Gold : null);
        if (coin.sprite is null) Ui.Label(coin.transform, "$", x: 0, y: 2, w: 80, h: 80, size: 52, FontFace.Display, Palette.Ink);
        return Ui.Label(pill.transform, "0", x: 35, y: 2, w: 190, h: 90, size: 54, FontFace.Display, Color.white, TextAnchor.MiddleCenter, Palette.Ink);
    }

    /// <summary>A round button with one of the kit's icons (Back, Close, Next, Settings, Play...), named for the demo and tests.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, float x, float y, float size, Action? onClick)
    {
        var b = Ui.IconButton(parent, name, icon, x, y, size, onClick);
        return b;
    }

    /// <summary>A round button with a picture of the menu skin (or a glyph text without it).</summary>
    public static Button PictureButton(Transform parent, string name, string skinName, string glyph, float x, float y, float size, Action? onClick, Color color)
    {
        var sprite = Skin.Sprite(skinName);
        var b = Ui.Button(parent, name, "", x, y, size, size, onClick, sprite ?? Skin.Sprite(Skin.IconButtonName("Play")), sprite is null ? color : null);
        b.GetComponent<Image>()!.type = ImageType.Simple;
        if (sprite is null) Ui.Label(b.transform, glyph, x: 0, y: 2, w: size, h: size, size: size * 0.3f, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.3f));
        else b.GetComponent<Image>()!.preserveAspect = true;
        return b;
    }

    /// <summary>A left-pointing arrow (the kit's Next icon turned round).</summary>
    public static Button LeftArrow(Transform parent, string name, float x, float y, float size, Action? onClick)
    {
        var b = Ui.IconButton(parent, name, "Next", x, y, size, onClick);
        if (Skin.Sprite(Skin.IconButtonName("Next")) is not null) b.transform.localEulerAngles = new Vector3(0, 0, 180);
        else if (b.GetComponentInChildren<Text>() is { } t) t.text = "<";
        return b;
    }

    /// <summary>A wide text button in one of the kit's button styles.</summary>
    public static Button TextButton(Transform parent, string label, float x, float y, float w, float h, Action? onClick, Tone tone, float fontSize = 56, string? name = null)
    {
        var sprite = Skin.Sprite(ToneSkin(tone));
        return Ui.Button(parent, name ?? label + "Button", label, x, y, w, h, onClick, sprite, sprite is null ? ToneColor(tone) : null, fontSize);
    }

    /// <summary>Makes the button the one the pad's focus ring starts on when its screen shows.</summary>
    public static Button FocusFirst(Button button)
    {
        button.gameObject.AddComponent<FocusStart>();
        return button;
    }

    /// <summary>Lets Esc press the button while it is the one on top (dialogue answers that step back).</summary>
    public static Button EscPresses(Button button)
    {
        button.gameObject.AddComponent<BackKey>();
        return button;
    }

    /// <summary>Skin name of a button style.</summary>
    public static string ToneSkin(Tone tone) => tone switch
    {
        Tone.Secondary => Skin.ButtonSecondary,
        Tone.Confirm => Skin.ButtonConfirm,
        Tone.Gold => Skin.ButtonGold,
        Tone.Danger => Skin.ButtonDanger,
        _ => Skin.ButtonPrimary,
    };

    /// <summary>Plain colour of a button style, used while its picture is missing.</summary>
    public static Color ToneColor(Tone tone) => tone switch
    {
        Tone.Secondary => Palette.Secondary,
        Tone.Confirm => Palette.Positive,
        Tone.Gold => Palette.Gold,
        Tone.Danger => Color.FromHex("#E5484D"),
        _ => Palette.Primary,
    };

    /// <summary>A yes/no dialogue over the screen; starts hidden.</summary>
    public static GameObject Confirm(Transform root, string name, string title, string message, string yesLabel, Action yes, string noLabel, Action no)
    {
        var modal = Ui.Modal(root, name, 860, 640, out var box);
        Ui.Label(box.transform, title, x: 0, y: 200, w: 780, h: 110, size: 70, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var text = Ui.Label(box.transform, message, x: 0, y: 40, w: 760, h: 200, size: 46, FontFace.Body, Palette.Ink);
        text.wrap = true;
        TextButton(box.transform, yesLabel, -200, -200, 340, 140, yes, Tone.Danger);
        // The pad's ring starts on the answer that changes nothing.
        FocusFirst(EscPresses(TextButton(box.transform, noLabel, 200, -200, 340, 140, no, Tone.Secondary)));
        return modal;
    }

    /// <summary>A settings row: a name and a switch button that shows an on or an off mark.</summary>
    public static Button Switch(Transform parent, string label, float y, Action onClick, out GameObject on, out GameObject off, string? glyph = null)
    {
        // The label starts after the icon's place, so the icon never sits on its first letter.
        // Long names ("Reduced motion") step down a size instead of wrapping.
        Ui.Label(parent, label, x: -60, y, w: 360, h: 110, size: label.Length > 10 ? 44 : 58, FontFace.Display, Palette.Ink, TextAnchor.MiddleLeft);
        if (glyph is not null && Skin.Sprite(Skin.GlyphName(glyph)) is { } icon) Ui.Image(parent, label + "Icon", icon, -300, y, 80, 80);
        var b = Ui.Button(parent, label + "Switch", "", 230, y, 220, 110, onClick, Skin.Sprite(MenuSkinNames.SwitchBase), new Color(1, 1, 1, 0.001f));
        on = SwitchMark(b.transform, "On", MenuSkinNames.SwitchOn, Palette.Positive, "ON");
        off = SwitchMark(b.transform, "Off", MenuSkinNames.SwitchOff, new Color(0.62f, 0.58f, 0.64f, 1f), "OFF");
        return b;
    }

    private static GameObject SwitchMark(Transform parent, string name, string skin, Color color, string text)
    {
        var sprite = Skin.Sprite(skin);
        var img = Ui.Image(parent, name, sprite, 0, 0, 220, 110, sprite is null ? color : null);
        if (sprite is null) Ui.Label(img.transform, text, x: 0, y: 2, w: 200, h: 100, size: 50, FontFace.Display, Color.white);
        return img.gameObject;
    }

    /// <summary>A sound-effect source with one of the game's sounds, following the sound switch.</summary>
    public static AudioSource Sfx(Transform parent, string name, string clip)
    {
        var src = Ui.Node(parent, name, 0, 0, 1, 1).AddComponent<AudioSource>();
        src.clip = GameSounds.Clip(clip);
        SoundSettings.Apply(src);
        return src;
    }

    /// <summary>A loading panel with a bar; returns the panel and gives the bar.</summary>
    public static GameObject LoadingPanel(Transform root, string caption, out Image bar)
    {
        var loading = Ui.Modal(root, "LoadingPanel", 900, 420, out var box);
        Ui.Label(box.transform, caption, x: 0, y: 90, w: 800, h: 110, size: 64, FontFace.Display, Palette.Ink);
        bar = Ui.FillBar(box.transform, "LoadingBar", 0, -60, 760, 70);
        return loading;
    }

    /// <summary>A number as the counters show it.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
