namespace SeasonHouse.Audio;

/// <summary>A clip file read and checked: every note to play, the clip's length in seconds,
/// whether it loops (music), its room and its level trim in dB against the common loudness.</summary>
internal sealed record ClipData(string File, double Length, bool Loop, double LevelDb, Reverb? Reverb, IReadOnlyList<Note> Notes);
