/*
 * Selects Blip's oscillator; Square and Saw are also low-passed there.
 */
namespace StyleShowdown.Art.Sound;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
