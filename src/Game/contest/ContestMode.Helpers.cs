/*
 * Lets the contest steps touch scene objects without checking each reference first: the setters
 * and sound calls go through Alive and silently do nothing when it fails.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace StyleShowdown.Game.Contest;

// Small guards for scene references that may be missing or destroyed.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>
    /// A destroyed object can still sit behind a non-null reference, so both are tested; the
    /// attribute lets callers use the object unchecked after true.
    /// </summary>
    private static bool Alive<T>([NotNullWhen(true)] T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed;

    private static void SetActive(GameObject? go, bool on)
    {
        if (Alive(go)) go.SetActive(on);
    }

    /// <summary>
    /// Switches the whole object holding the image, so its children go with it.
    /// </summary>
    private static void SetActive(Image? image, bool on)
    {
        if (Alive(image)) image.gameObject.SetActive(on);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (Alive(image)) image.sprite = sprite;
    }

    private static void SetText(Text? label, string text)
    {
        if (Alive(label)) label.text = text;
    }

    private static void SetNumber(Text? label, int value) => SetText(label, Number(value));

    /// <summary>
    /// Culture-independent and without group separators: 2000 becomes "2000".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Play(AudioSource? source)
    {
        if (Alive(source)) source.Play();
    }

    private static void Stop(AudioSource? source)
    {
        if (Alive(source)) source.Stop();
    }
}
