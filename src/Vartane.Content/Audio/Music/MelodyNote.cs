namespace Vartane.Content.Audio;

/// <summary>One note of a bar pattern: start and length in sixteenths, pitch as a scale degree above the bar's base.</summary>
public readonly record struct MelodyNote(int Step, int Length, int Degree);
