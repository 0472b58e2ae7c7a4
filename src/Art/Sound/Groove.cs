namespace StyleShowdown.Art.Sound;

/// <summary>Tempo grid of a song: sixteenth steps to frames, with optional swing on the off-sixteenths.</summary>
internal sealed class Groove(int sampleRate, double bpm, double swing = 0)
{
    public double StepSeconds { get; } = 60.0 / bpm / 4;

    public int Frame(double step)
    {
        var whole = Math.Floor(step);
        var offset = ((long)whole & 1) == 1 && step - whole < 1e-9 ? swing : 0;
        return (int)Math.Round((step + offset) * StepSeconds * sampleRate);
    }

    public double Seconds(double steps) => steps * StepSeconds;

    public int LoopFrames(int bars) => (int)Math.Round(bars * 16 * StepSeconds * sampleRate);
}
