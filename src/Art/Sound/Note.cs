namespace StyleShowdown.Art.Sound;

/// <summary>One note of a written line: start and length in sixteenth steps, MIDI pitch.</summary>
internal readonly record struct Note(int Step, int Length, int Midi);
