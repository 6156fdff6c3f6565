namespace SeasonHouse.Help;

/// <summary>
/// One clue the notebook keeps: seen once <see cref="View"/> is on show (and, with
/// <see cref="ShowsObject"/>, once that object of the view shows <see cref="ShowsPicture"/>: a
/// diary page); drawn as the view's picture with <see cref="Layers"/> over it (an object of the
/// view as it stands, or a picture id over the whole view); dimmed once every saved value in
/// <see cref="Spent"/> is 1.
/// </summary>
public sealed record NotebookClue(string Id, string View, string[] Layers, string? ShowsObject, string? ShowsPicture, string[] Spent)
{
    /// <summary>Saved values of this kind hold the order in which the clue was first seen (1, 2, …).</summary>
    public const string KeyPrefix = "NOTEBOOK_";

    public string Key => KeyPrefix + Id;
}
