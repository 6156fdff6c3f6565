namespace SeasonHouse.Scene;

/// <summary>A sound of the content, by id (see content/audio). One instance per id and game.</summary>
public sealed class AudioClip
{
    internal AudioClip(string id) => Id = id;

    public string Id { get; }

    public override string ToString() => Id;
}
