using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Cards;

/// <summary>Logo, contest and mode cards, main-menu title art, characters and the runway's obstacles and pick-ups.</summary>
public static partial class CardArt
{
    /// <summary>Number of playable characters.</summary>
    public static int CharacterCount => CastFigure.Cast.Length;

    /// <summary>Size of <see cref="Character"/>.</summary>
    public const int CharacterWidth = 400, CharacterHeight = 900;

    /// <summary>Size of <see cref="Runner"/>.</summary>
    public const int RunnerWidth = 200, RunnerHeight = 450;

    /// <summary>Frames of the runner's walk cycle.</summary>
    public const int RunnerFrames = 4;

    /// <summary>Full-body character for player selection, on a transparent ground (400 x 900).</summary>
    public static ArtImage Character(int index)
    {
        var look = LookOf(index);
        return Canvas.Draw("Character" + index, CharacterWidth, CharacterHeight, CastFigure.W, CastFigure.H, c => CastFigure.Paint(c, look));
    }

    /// <summary>Small walking character for the runway level; frames 0..3 are right contact, passing, left contact, passing (200 x 450).</summary>
    public static ArtImage Runner(int index, int frame)
    {
        var look = LookOf(index);
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(frame, RunnerFrames);
        var stride = frame switch { 0 => 1f, 1 => 0.3f, 2 => -1f, _ => -0.3f };
        return Canvas.Draw($"Runner{index}_{frame}", RunnerWidth, RunnerHeight, CastFigure.W, CastFigure.H, c =>
        {
            // A small bob on the passing frames.
            c.Translate(0, frame % 2 == 1 ? -10 : 0);
            CastFigure.Paint(c, look, stride);
        });
    }

    private static Look LookOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CastFigure.Cast.Length);
        return CastFigure.Cast[index];
    }
}
