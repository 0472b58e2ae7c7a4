namespace StyleShowdown.Art;

/// <summary>A synthesised sound: 16-bit signed PCM, interleaved when stereo.</summary>
public sealed record SoundData(string Name, short[] Samples, int SampleRate, int Channels);
