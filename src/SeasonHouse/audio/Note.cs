namespace SeasonHouse.Audio;

/// <summary>One sound of a clip: a voice played at a time (s), a pitch (Hz), held for a time (s),
/// at a gain; the seed makes its noise the same on every render.</summary>
internal readonly record struct Note(Voice Voice, double At, double Hz, double Held, double Gain, ulong Seed);
