namespace Vartane.Content.Audio;

/// <summary>
/// What makes one throat sound like itself: base pitch in Hz, formant scale (smaller heads, higher formants),
/// growl (a rough undertone), breath (noise in the voice) and rasp (saturation).
/// </summary>
public sealed record VoiceModel(float Pitch, float FormantScale, float Growl, float Breath, float Rasp);
